namespace Vornhald.Game;

// Maps that players have shared: the list, and the promotion that leads to it from the main page.
public sealed partial class MenuControl
{
    private const string ThumbnailSuffix = "_t.jpg";

    private static readonly Vector2 PromoAway = new(200, -80), PromoShown = new(-20, -80);

    public SceneObject mapListParent = null!;

    /// <summary>Has a <see cref="CommunityMapCard"/>.</summary>
    public Template mapCard = null!;
    public Label mapListStatus = null!;
    public readonly List<CommunityMapCard> mapListCache = [];

    /// <summary>The picture on its face shows the thumbnail.</summary>
    public Button mapPromo = null!;

    private Routine? mapListing;

    /// <summary>The list is on its way. However that ends, it is asked for anew when the page is next opened.</summary>
    public bool mapListLoaded => mapListing is { IsDone: false };

    private string mapsLink => Services.MapsLink;

    public void GetCommunityMaps() => mapListing = Run(ListCommunityMaps());

    private IEnumerator<Wait> ListCommunityMaps()
    {
        ShowStatus(mapListStatus, "LOADING MAPS..");
        Clear(mapListCache);
        using WebCall listing = Web.Post(mapsLink, ("list", "ok"));
        while (!listing.IsDone)
            yield return Wait.Frame;

        if (ListReply.Records(listing.Text) is not { } records)
        {
            ShowStatus(mapListStatus, listing.Error is null ? listing.Text.TamedLines().TrimEnd() : $"ERR: {listing.Error}");
            yield break;
        }

        ShowStatus(mapListStatus, "");
        List<CommunityMapRecord> maps = [];
        foreach (string record in records)
        {
            // The cards before a record that cannot be read stay, but the listing goes no further.
            if (CommunityMapRecord.Parse(record) is not { } map)
            {
                Log.Warning($"[Menu] the map list stops at a record it cannot read: {record.Tamed()}");
                yield break;
            }

            maps.Add(map);
            mapListCache.Add(AddMapCard(map));
        }

        foreach ((CommunityMapRecord map, CommunityMapCard card) in maps.Zip(mapListCache))
        {
            if (MapFolder.TryOpen(Runtime.Data, map.FolderName, out MapFolder? folder) && folder.Exists)
                card.MarkOnDevice();
        }

        foreach ((CommunityMapRecord map, CommunityMapCard card) in maps.Zip(mapListCache))
        {
            using WebCall picture = Web.Get(Services.MapResource(map.Id, ThumbnailSuffix));
            while (!picture.IsDone)
                yield return Wait.Frame;
            if (MapFolder.TryDecodeThumbnail(picture.Bytes, out Texture? thumbnail))
                card.ShowThumbnail(thumbnail);
        }
    }

    private CommunityMapCard AddMapCard(CommunityMapRecord map)
    {
        CommunityMapCard card = mapListParent.Add(mapCard.Build()).Get<CommunityMapCard>();
        (card.Node.Name, card.text.Text, card.title.Text) = (map.Id, map.Text, map.Name);
        (card.downloads.Text, card.size.Text) = (CommunityMapRecord.NiceCount(map.Downloads), CommunityMapRecord.NiceByte(map.Bytes));
        card.download.Clicked += () => DownloadCommunityMap(map, card);
        return card;
    }

    /// <summary>Without the service it ends, and the promotion stays away.</summary>
    private IEnumerator<Wait> ShowOffRandomMap()
    {
        while (true)
        {
            yield return Wait.For(Run(SlidePromo(PromoAway)));
            using WebCall pick = Web.Post(mapsLink, ("randomid", "ok"));
            while (!pick.IsDone)
                yield return Wait.Frame;
            if (pick.Error is not null)
                yield break;

            using WebCall picture = Web.Get(Services.MapResource(pick.Text.Trim(), ThumbnailSuffix));
            while (!picture.IsDone)
                yield return Wait.Frame;
            if (picture.Error is not null)
                yield break;

            // A damaged picture is one map's fault, not the service's, so the next cycle comes all the same.
            if (MapFolder.TryDecodeThumbnail(picture.Bytes, out Texture? thumbnail))
            {
                Picture shown = mapPromo.Node.Get<ButtonFace>().picture!;
                shown.Own(thumbnail);
                shown.Color = Color.White;
            }

            yield return Wait.Seconds(0.1f);
            yield return Wait.For(Run(SlidePromo(PromoShown)));
            yield return Wait.Seconds(3);
        }
    }

    private IEnumerator<Wait> SlidePromo(Vector2 target)
    {
        UiRect promo = mapPromo.Box;
        while (Vector2.Distance(promo.AnchoredPosition, target) > 1)
        {
            promo.AnchoredPosition = Blend.Lerp(promo.AnchoredPosition, target, Time.UnscaledDelta * 10);
            yield return Wait.Frame;
        }
    }
}

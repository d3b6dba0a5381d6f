/*
 * Fetches a map's files one after another, reports the download to the service, then decodes the
 * images and writes the folder. Only after a successful write is the card marked and an ad
 * requested. A failed fetch, a damaged image or a disk fault ends the routine through
 * FailDownload, which marks the card and logs the reason.
 */
namespace Vornhald.Game;

// A community map becomes a map folder, whole or not at all.
public sealed partial class MenuControl
{
    /// <summary>
    /// The order matters: SaveDownload picks the files by position, with the map text at 0, heights
    /// at 1, colours at 2 and the thumbnail at 3.
    /// </summary>
    private static readonly string[] MapFileSuffixes = ["_m.txt", "_h.jpg", "_c.jpg", ThumbnailSuffix];

    private Routine? download;

    public bool downloadingMap => download is { IsDone: false };

    public void DownloadCommunityMap(CommunityMapRecord map, CommunityMapCard card)
    {
        // One download runs at a time, and a request made meanwhile is dropped, not queued.
        if (!downloadingMap)
            download = Run(Download(map, card));
    }

    private IEnumerator<Wait> Download(CommunityMapRecord map, CommunityMapCard card)
    {
        card.ShowProgress(0);
        List<WebCall> files = [];
        foreach (string suffix in MapFileSuffixes)
        {
            using WebCall file = Web.Get(Services.MapResource(map.Id, suffix));
            while (!file.IsDone)
            {
                // Each file counts for an equal share whatever its size: with two done and the
                // third half way, the bar stands at 2.5 / 4 = 0.625.
                card.ShowProgress((files.Count + file.Progress) / MapFileSuffixes.Length);
                yield return Wait.Frame;
            }

            if (file.Error is not null)
            {
                FailDownload(map, card, file.Error);
                yield break;
            }

            files.Add(file);
        }

        // The service counts the download whatever it answers.
        using (WebCall count = Web.Post(mapsLink, ("downloads", map.Id)))
        {
            while (!count.IsDone)
                yield return Wait.Frame;
        }

        if (!SaveDownload(map, card, files))
            yield break;

        // The list may have been loaded anew meanwhile, with another card for this map.
        mapListCache.Find(shown => shown.Node.Name == map.Id)?.MarkOnDevice();
        ShowAD();
    }

    private bool SaveDownload(CommunityMapRecord map, CommunityMapCard card, List<WebCall> files)
    {
        // The images are decoded before the folder is touched, so a damaged one is refused without
        // a write.
        if (!Jpeg.TryDecode(files[1].Bytes, out Texture? heights)
            || !Jpeg.TryDecode(files[2].Bytes, out Texture? colors)
            || !MapFolder.TryDecodeThumbnail(files[3].Bytes, out Texture? thumbnail))
        {
            FailDownload(map, card, "One of its images is damaged");
            return false;
        }

        try
        {
            MapFolder.AddWhole(Runtime.Data, map.FolderName, folder => folder.Write(files[0].Text + "\n", heights, colors, thumbnail));
        }
        catch (Exception fault) when (DataFolder.IsDiskFault(fault))
        {
            FailDownload(map, card, fault.Message);
            return false;
        }

        card.ShowThumbnail(thumbnail);
        card.ShowProgress(0);
        return true;
    }

    private void FailDownload(CommunityMapRecord map, CommunityMapCard card, string reason)
    {
        card.ShowFailure();
        Log.Warning($"[Menu] could not download {map.FolderName}: {reason}");
    }
}

/*
 * Plays the menu's online pages against a canned web site: joining by address, the server browser,
 * community maps, the promotion, social links and test ads. Each story launches one player through
 * MenuStory, clicks controls by name and then runs the simulated network until the page has caught
 * up. Replies can be changed between steps, so a story can show a failure first and the recovery
 * after it on the same page. Checks read the menu's own fields, the posts that the site received,
 * the peer's log and the files on disk.
 */
using static Vornhald.Game.PreferenceKeys;

namespace Vornhald.Game.Tests;

public class OnlineStories : MenuStory
{
    /// <summary>
    /// A sound picture as a whole; its first 40 bytes serve below as a damaged one.
    /// </summary>
    private static readonly byte[] Image = Jpeg.Encode(new Texture(8, 8), quality: 90);

    /// <summary>
    /// An address without a port gets 7777. An unsound one, such as port 65536, one past the
    /// largest, leaves localhost:7777 applied and nothing stored. Of the sound ones, the hosts of
    /// five and six letters are applied but not stored, those of seven and eight are both.
    /// </summary>
    [Theory]
    [InlineData("10.0.0.2:7000", "10.0.0.2:7000", true)]
    [InlineData("example", "example:7777", true)]
    [InlineData("short:7000", "short:7000", false)]
    [InlineData("sixsix:5", "sixsix:5", false)]
    [InlineData("example:65536", "localhost:7777", false)]
    [InlineData("example:", "localhost:7777", false)]
    [InlineData("", "localhost:7777", false)]
    public void ATypedAddressIsAppliedIfSoundAndKeptIfLikely(string typed, string applied, bool kept)
    {
        Launch();
        Click("Multiplayer", "Join by address");
        Hand.Fill("Address", typed);

        NetworkManager manager = Me.Runtime.Network.Manager;
        // GetString gives an empty text for a key that is not stored, which is how "not kept" is
        // compared.
        Assert.Equal((applied, kept ? applied : ""), ($"{manager.Address}:{manager.Port}", Stored.GetString(IpAddress)));
    }

    [Fact]
    public void JoiningByAddressCanBeRefusedCancelledAndDone()
    {
        // A second player really hosts on port 7001, so the last attempt has something to reach.
        Battle.Host(peer => peer.Preferences.Set(IpAddress, "localhost:7001"));
        Launch();
        Click("Multiplayer", "Join by address");
        Hand.Fill("Address", "localhost:seven");
        Click("Join");
        Assert.True(Eye.Sees("The port must be a number") && !Me.Runtime.Network.ClientActive);

        // Nobody in this story hosts on 7002, so the attempt stays open long enough to check the
        // loading panel and cancel it.
        Hand.Fill("Address", "localhost:7002");
        Click("Join");
        CheckLayout();
        Click("Cancel");
        Assert.False(Menu.loadingPanel.Active);

        Hand.Fill("Address", "localhost:7001");
        Click("Join");
        Battle.Lan.RunUntil(() => Me.HasJoined);
    }

    [Fact]
    public void TheBrowserShowsACardForEachRecordJoinsOnlyWhatItCanAndKeepsThemThroughABadReply()
    {
        Launch();
        Click("Multiplayer");
        WaitToSee("ERR: HTTP 404");

        string version = GameVersion.Text;
        // Fields are parted by long dashes and records end in <br>. Of the six, the fifth has too
        // few fields and the sixth has empty ones, so they get no card. The fourth gets one in
        // spite of its port, since that is read only on joining.
        Site.Reply("/servers list", string.Concat(
            $"1—NORMANDY - TEAM DEATH-MATCH - FRIENDLY FIRE - MAX PING 150—127.0.0.1:7001—none—3/32—{version}—Europe<br>",
            $"2—Full—127.0.0.1:7002—none—8/8—{version}—Europe<br>",
            "3—Old—127.0.0.1:7003—none—1/8—0.1—Europe<br>",
            $"4—No port—127.0.0.1:x—none—1/8—{version}—Europe<br>",
            "5—Short—127.0.0.1:7005<br>",
            "—a—h:1————<br>"));
        // Nothing is clicked after the 404: the open page has to ask again by itself, hence the
        // long timeout.
        Battle.Lan.RunUntil(() => Menu.serverListCache.Count > 0, timeout: 90);
        // Cards appear while their pings are still out, so the list has entries and the status
        // line still says that it is loading.
        Assert.Equal((true, "LOADING.."), (Menu.serverListLoading, Menu.serverListStatus.Text));
        Battle.Lan.RunUntil(() => !Menu.serverListLoading, timeout: 10);
        Assert.Equal(["JOIN", "FULL", "X", "JOIN"], Menu.serverListCache.Select(card => card.joinLabel.Text));
        Assert.Equal([true, false, false, true], Menu.serverListCache.Select(card => card.join.Interactable));
        // The last two colour digits are 00: the ping is drawn in a mix of red and green without
        // blue.
        Assert.Matches(@" - Europe - <color=#[0-9A-F]{4}00>\d+ms</color>$", Menu.serverListCache[0].details.Text);
        Assert.False(Menu.serverListStatus.Node.Active);
        CheckLayout();

        // A reply without records changes the status line but not the cards, which the clicks
        // below still use.
        Site.Reply("/servers list", "None today.");
        WaitToSee("NO SERVER");
        Hand.Click(Menu.serverListCache[3].join.Node);
        Assert.True(Me.Peer.Logged("[Menu] cannot join 127.0.0.1:x") && !Me.Runtime.Network.ClientActive);
        Hand.Click(Menu.serverListCache[0].join.Node);
        Assert.True(Me.Peer.Logged("[Menu] Joining 127.0.0.1:7001"));
    }

    [Fact]
    public void ADownloadStaysUnderTheMapRootAndLeavesNothingWhenItFails()
    {
        // The id is "../../7". Its slashes must be sent as %2F, so that they stay inside one
        // segment of the path.
        const string Files = "/maps/resources/..%2F..%2F7";
        Launch();
        Click("Community maps");
        WaitToSee("ERR: HTTP 404");

        const string Listed = "../../7—today—a/b—2500000—1500<br>";
        // A count that is not a number ends the reading: "Miscounted" gets no card and neither
        // does the sound record after it, while the one before them stays.
        Site.Reply("/maps list", Listed + "1—today—Miscounted—many—5<br>8—today—Never listed—1—1<br>");
        // Opening the page again fetches the list anew.
        Click("Back", "Community maps");
        WaitToSee("a/b");
        CommunityMapCard card = Assert.Single(Menu.mapListCache);
        Assert.False(Eye.Sees("Never listed"));
        // Figures are cut to whole units: 2500000 shows as 2M and 1500 as 1KB.
        Assert.Equal(("2M", "1KB"), (card.downloads.Text, card.size.Text));
        CheckLayout();

        // A download needs four files. The first attempt fails because _c.jpg is missing, the
        // second because it is cut short, and the third has them all.
        Site.Reply(Files + "_m.txt", "text");
        Site.Reply(Files + "_h.jpg", Image);
        Site.Reply(Files + "_t.jpg", Image);
        FailsToDownload();
        Site.Reply(Files + "_c.jpg", Image[..40]);
        FailsToDownload();

        Site.Reply(Files + "_c.jpg", Image);
        Click("Download");
        Battle.Lan.RunUntil(() => card.onDevice.Active);
        // Name and id make the folder's name with each slash turned into an underscore, so "a/b"
        // and "../../7" stay one folder under "editor".
        Assert.Equal("text\n", File.ReadAllText(Me.Runtime.Data.PathOf("editor", "a_b_.._.._7", "Map.txt")));

        Site.Reply("/maps list", Listed);
        // The new menu has no memory of the download, so it must find the folder on disk to mark
        // the card and hide its button.
        Reload();
        Click("Community maps");
        Battle.Lan.RunUntil(() => Menu.mapListCache.Exists(again => again.onDevice.Active && !again.download.Node.Active));

        // Expects a full red bar and no new map folder. It runs twice on the same card, so a
        // failure must also leave the button usable.
        void FailsToDownload()
        {
            Click("Download");
            Battle.Lan.RunUntil(() => !Menu.downloadingMap);
            Assert.Equal((Color.Red, 1), (card.progress.Color, card.progress.Fill));
            Assert.Equal("Normandy", Assert.Single(MapFolder.List(Me.Runtime.Data)).Name);
        }
    }

    [Fact]
    public void TheMapsServiceMaySpeakOverSeveralLines()
    {
        // Line ends become plain newlines, the bell character is dropped and the blank lines at
        // the end are cut.
        Site.Reply("/maps list", "Closed today.\r\nBack\u0007 tomorrow.\n \t\n");
        Launch();
        Click("Community maps");
        Battle.Lan.RunUntil(() => !Menu.mapListLoaded);
        Assert.Equal("Closed today.\nBack tomorrow.", Menu.mapListStatus.Text);
        CheckLayout();
    }

    [Fact]
    public void ADownloadIsCountedBeforeItsFilesAreWritten()
    {
        Site.Reply("/maps list", "7—today—Hill—12—1500<br>");
        Site.Reply("/maps/resources/7_m.txt", "text");
        Site.Reply("/maps/resources/7_h.jpg", Image);
        Site.Reply("/maps/resources/7_c.jpg", Image);
        Site.Reply("/maps/resources/7_t.jpg", Jpeg.Encode(new Texture(900, 1200), quality: 50));
        // The count is left unanswered until Release, which lets the story look at the disk
        // between the count and the writing.
        Site.Hold("/maps downloads");
        Launch();
        Click("Community maps");
        WaitToSee("Hill");
        CommunityMapCard card = Menu.mapListCache[0];
        Battle.Lan.RunUntil(() => card.thumbnail.Texture is not null);
        Texture listed = card.thumbnail.Texture!;

        Click("Download");
        Battle.Lan.RunUntil(() => Site.Posts.Contains("/maps downloads=7"));
        // A second click while the first download waits must not count again; the single post is
        // checked at the end.
        Click("Download");
        Battle.Run(1);
        string folder = Me.Runtime.Data.PathOf("editor", "Hill_7");
        Assert.False(Directory.Exists(folder));

        Site.Release("/maps downloads");
        Battle.Lan.RunUntil(() => card.onDevice.Active);
        Assert.Equal("text\n", File.ReadAllText(Path.Combine(folder, "Map.txt")));
        Assert.Single(Site.Posts, post => post.EndsWith("downloads=7", StringComparison.Ordinal));

        // Kept, and written back, no larger than it is shown.
        Assert.True(Jpeg.TryDecode(File.ReadAllBytes(Path.Combine(folder, "Thumbnail.jpg")), out Texture? written));
        // 900 by 1200 is brought down to a sixth, 150 by 200, with its proportions kept, both in
        // the file and on the card.
        Assert.Equal([(150, 200), (150, 200)], new[] { written, card.thumbnail.Texture! }.Select(picture => (picture.Width, picture.Height)));
        Assert.True(listed.IsReleased);
    }

    [Fact]
    public void ThePromotionHoldsOneSmallThumbnailAtATime()
    {
        // The same id is given each time, so a change of picture is told by the texture object and
        // not by its content.
        Site.Reply("/maps randomid", "5");
        Site.Reply("/maps/resources/5_t.jpg", Jpeg.Encode(new Texture(Jpeg.LargestSide, Jpeg.LargestSide), quality: 50));
        Launch();
        Picture promotion = Menu.mapPromo.Node[0].Get<Picture>();
        Battle.Lan.RunUntil(() => promotion.Texture is { Width: > 1 });
        Texture first = promotion.Texture!;
        Assert.Equal((200, 200), (first.Width, first.Height));

        // The next cycle brings a new texture, and the one that it replaces must be released, or
        // they would pile up while the menu is open.
        Battle.Lan.RunUntil(() => promotion.Texture != first, timeout: 40);
        Assert.True(first.IsReleased);

        // A damaged picture costs its own cycle only; the service going away ends them.
        Site.Reply("/maps/resources/5_t.jpg", Image[..40]);
        int asked = RandomPicks();
        // A second request after the damaged picture shows that the cycle went on.
        Battle.Lan.RunUntil(() => RandomPicks() >= asked + 2, timeout: 80);
        Site.Withdraw("/maps randomid");
        Battle.Lan.RunUntil(() => RandomPicks() >= asked + 3, timeout: 40);
        // As long as the wait allowed for one pick above, so a cycle that was still alive would
        // show up in the count.
        Battle.Run(40);
        Assert.Equal(asked + 3, RandomPicks());

        int RandomPicks() => Site.Posts.Count(post => post == "/maps randomid=ok");
    }

    [Fact]
    public void SocialButtonsOpenOnlyWebAddressesAndOnlyTheChatHasAFallback()
    {
        Launch();
        Me.Runtime.Single<ServiceSettings>().ChatInvitation = "https://chat.example/invitation";
        Click("About");
        // There is no /social.txt yet: "Videos" opens nothing and "Chat" opens the configured
        // invitation, which makes one address out of two clicks.
        Follow("Videos", "Chat");
        // The file: address comes first and must be passed over, and the blank lines must do no
        // harm.
        Site.Reply("/social.txt", "file:///bin/discord\r\nhttps://discord.example/a\r\nhttp://youtube.example/b\r\n\r\n");
        Follow("Chat", "Videos");

        Assert.Equal(["https://chat.example/invitation", "https://discord.example/a", "http://youtube.example/b"], Opened);

        // Waits for the request to end and then takes one more step, so that its result is handled
        // before the next button is clicked.
        void Follow(params string[] buttons) => Array.ForEach(buttons, button =>
        {
            Click(button);
            Battle.Lan.RunUntil(() => !Me.Runtime.Web.IsBusy);
            Battle.Lan.Step();
        });
    }

    [Fact]
    public void AnAdFollowsALongMatchOnlyOnceTestAdsAreConfigured()
    {
        Launch((PlayedLongEnough, "true"));
        // The mark is spent even though no ad could be shown, so it has to be stored again below.
        Assert.True(Me.Peer.Logged("Ads not initialized.") && !Stored.Has(PlayedLongEnough));

        ServiceSettings settings = Me.Runtime.Single<ServiceSettings>();
        (settings.AndroidGameId, settings.AdsTestMode) = ("1234", true);
        Stored.Set(PlayedLongEnough, "true");
        // The mark is looked at when the menu loads, so the new settings need a fresh scene to
        // show.
        Reload();
        Assert.True(Menu.AdsHeadsUp.Active);

        WaitToSee("TEST AD");
        CheckLayout();
        Battle.Run(3);
        Click("Close ad", "Play");
        Assert.True(Me.Peer.Logged("Rewarded Ad Completed") && !Menu.AdsHeadsUp.Active);
    }
}

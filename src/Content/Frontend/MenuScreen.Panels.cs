using static Vornhald.Content.Kit;

namespace Vornhald.Content;

// What lies over the pages.
internal sealed partial class MenuScreen
{
    // Six lines of title and twelve of reason at most, so that the card and its button stay on the smallest screen.
    private SceneObject ErrorPanel() => Dialog("Error", 340,
        Plain(Paragraph("")).Colored(Theme.Accent).As(out menu.errorTitle).Set<Label>(label =>
            (label.Size, label.Weight, label.MaxHeight, label.Fit) = (Theme.HeadingSize + 2, FontWeight.Bold, 120, TextFit.Shrink)),
        Plain(Paragraph("")).As(out menu.errorReason).Set<Label>(label => (label.MaxHeight, label.Fit) = (170, TextFit.Shrink)),
        Spacer(0),
        PrimaryButton("OK", "OK").As(out menu.errorButton))
        .Hidden().As(out menu.errorPanel);

    private SceneObject LoadingPanel() => Dialog("Loading", 240,
        Title("").Aligned(Alignment.Center).High(48).As(out menu.loadingText),
        SecondaryButton("Cancel", "Cancel", menu.Disconnect))
        .Hidden().As(out menu.loadingPanel);

    private SceneObject AdsHeadsUp() => Plate("Ad notice", Theme.Shade.WithAlpha(0.92f)).Sized(220, 24).At(Alignment.Bottom, 0, 2)
        .Holding(Body("An advertisement is on its way", 11).Aligned(Alignment.Center).Stretched())
        .Hidden().As(out menu.AdsHeadsUp);
}

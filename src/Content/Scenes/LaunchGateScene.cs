/*
 * Builds the loading screen and the terms panel around one BeforeMenu. Making the tree fills that
 * component's loadingText and acceptTerm through the out arguments, and the panel's buttons call
 * its methods. The canvas joins the scene only after its whole tree is made, so both fields are
 * set by then.
 */
using static Vornhald.Content.Kit;

namespace Vornhald.Content;

/// <summary>The first screen. It is interface only, so that it is up at once.</summary>
public static class LaunchGateScene
{
    private const string Terms =
        "Vornhald depicts war, blood and death. In a match with others, they see your name and your chat, and the host sees "
        + "your network address. Play fair and be civil: a host may remove or ban whoever does not.";

    public static void Build(Scene scene)
    {
        var gate = new BeforeMenu();
        // A dedicated server gets no head start on the menu.
        if (!scene.Runtime.Device.IsDedicatedServer)
            scene.Add(new SceneObject("Head start").With(new MenuHeadStart()));
        // The panel is made hidden and handed to the gate as acceptTerm, while the loading text
        // starts visible.
        scene.Add(ScreenCanvas("Gate").With(gate).Holding(
            Swatch("Night", Color.Hex(0x1B2026)).Stretched(),
            Image("Vignette", Icons.Vignette).Colored(Color.Black.WithAlpha(0.75f)).Stretched(),
            Column("Middle",
                Wordmark.Build(400),
                Section("Loading").Aligned(Alignment.Center).As(out gate.loadingText),
                TermsPanel(gate).Hidden().As(out gate.acceptTerm))
            .Spaced(22).Fitted().Wide(400)));
    }

    /// <summary>
    /// Needs the gate only for its three handlers; hiding the panel is left to the caller.
    /// </summary>
    private static SceneObject TermsPanel(BeforeMenu gate) => PanelColumn("Terms",
        Heading("Before you deploy"),
        Paragraph(Terms),
        Note("By accepting you agree to this, and to the privacy policy."),
        Row("Answers",
            SecondaryButton("Quit", "Quit", gate.QuitGame).Flexible(0.7f),
            SecondaryButton("Policy", "Privacy policy", gate.ShowPolicy).Flexible(1.2f),
            PrimaryButton("Accept", "Accept", gate.AcceptTerms).Flexible())).Spaced(10);
}

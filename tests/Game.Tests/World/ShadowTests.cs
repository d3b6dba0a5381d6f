/*
 * Hosts a match on the hill map with shadow baking switched on, off or never set, and checks which
 * texture the ground's shader reads through the global shadow map. The preference has to be stored
 * in the launch callback, before hosting begins.
 */
namespace Vornhald.Game.Tests;

public sealed class ShadowTests : IDisposable
{
    private readonly Battle battle = new();

    public void Dispose() => battle.Dispose();

    [Fact]
    public void TheBakeShowsOnTheGroundAsItGoes()
    {
        Player host = battle.Launch(peer =>
        {
            HillMap.Choose(peer);
            peer.Preferences.Set(PreferenceKeys.BakeShadows, "true");
        });
        Assert.True(host.Runtime.Network.Manager.StartHost());
        battle.Lan.RunUntil(() => host.Hand.Eye.Sees("Baking Shadows.."), timeout: 60);

        Texture map = host.Peer.Scene.Find<GameManager>()!.terrainShadowMap!;
        Assert.Same(map, host.Runtime.Graphics.Globals.GetTexture(ShaderGlobals.ShadowMap));
        // The last pixel is still white, so the bake is caught half done while its texture is
        // already the one in use.
        Assert.Equal(Color.White, map[map.Width - 1, map.Height - 1]);
        battle.Lan.RunUntil(() => host.HasJoined, timeout: 60);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("false")]
    public void WithoutTheSettingTheGroundHasNoBakedShadows(string? stored)
    {
        Player host = battle.Host(peer =>
        {
            HillMap.Choose(peer);
            if (stored is not null)
                peer.Preferences.Set(PreferenceKeys.BakeShadows, stored);
        });

        // A setting that was never stored counts as off, and a plain white texture then stands in
        // the global.
        Assert.Same(Texture.White, host.Runtime.Graphics.Globals.GetTexture(ShaderGlobals.ShadowMap));
        Assert.Null(host.Match.terrainShadowMap);
    }
}

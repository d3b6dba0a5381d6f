/*
 * Sets a guest at chosen distances from a host and checks, on the host's copy of him, when his
 * name plate shows and at what scale.
 */
namespace Vornhald.Game.Tests;

public sealed class NamePlateStories : IDisposable
{
    private readonly ProvingGround ground = new();

    private Battle Battle => ground.Battle;

    public void Dispose() => ground.Dispose();

    [Fact]
    public void ANearSoldiersPlateShowsByItselfAndAFarOnesIsDrawnLarger()
    {
        (Player host, Player guest) = (ground.Host, ground.Guest);
        Array.ForEach([host, guest], player => player.Deploy());
        host.StandAt(0, 0);
        host.LookAt(host.Soldier.playerCam.Position - Vector3.Forward * 10);
        PlayerControl seen = host.CopyOf(guest);
        SceneObject plate = seen.playerLabel.Node.Parent!;

        guest.StandAt(0, 45);
        Assert.True(plate.Active && seen.exposeTimer is > 0 and <= 1);
        guest.StandAt(0, 55);
        // The exposure left from the near spot is at most a second, so this run uses it up and the
        // plate goes at 55 metres.
        Battle.Run(1);
        Assert.False(plate.Active);

        // Out of the combat area a soldier would not live long enough to be seen.
        ground.AddBlock(new Vector3(0, -1, -100), new Vector3(10, 2, 40));
        ground.AddBlock(new Vector3(0, -1, 90), new Vector3(10, 2, 20));
        host.StandAt(0, -110);
        host.LookAt(host.Soldier.playerCam.Position - Vector3.Forward * 10);
        // Seen from z = -110 these are 195 and 205 metres off, on either side of the change in
        // scale.
        foreach ((float z, float scale) in (ReadOnlySpan<(float, float)>)[(85, 0.01f), (95, 0.05f)])
        {
            guest.StandAt(0, z);
            // Keeps the plate up through the run, as he is too far off to show by himself.
            seen.exposeTimer = 10;
            Battle.Run(3.5f);
            Assert.Equal((true, scale), (plate.Active, plate.LocalScale.X));
        }
    }
}

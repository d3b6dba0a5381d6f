namespace Vornhald.Game.Tests;

public class FirefightStory
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.1, 0.05)]
    public void ThreePlayersFightToTheLimitAndAgreeOnAllOfIt(double delay, double loss)
    {
        using var battle = new Battle();
        (battle.Lan.Wire.Delay, battle.Lan.Wire.Loss) = (delay, loss);
        Player host = battle.Host(peer => peer.Preferences.Set(PreferenceKeys.MaxScore, 2));
        Player anna = battle.Join(peer => peer.Preferences.Set(PreferenceKeys.Username, "Anna"));
        Player witness = battle.Join();
        Assert.NotEqual(host.Soldier.team, anna.Soldier.team);
        Assert.Equal("Anna", witness.CopyOf(anna)._playerID);

        host.Deploy();
        anna.Deploy();
        host.StandAt(0, -10);
        anna.StandAt(0, 10);
        anna.ShootDead(anna.CopyOf(host));
        battle.Run(2);

        Assert.Same(host.Match.sceneCamera, host.Match.activeCamera);
        Assert.Equal("KILLED BY\nAnna", host.Match.killStats.Text);
        Assert.Single(anna.Match.droppedWeapons);

        host.Deploy();
        host.StandAt(5, -10);
        Assert.All(battle.Players, player => Assert.Equal(Combatant.FullHealth, player.CopyOf(host).health));
        anna.ShootDead(anna.CopyOf(host));
        battle.Lan.RunUntil(() => battle.Players.All(player => player.Match.showResult));

        Assert.All(battle.Players, player =>
        {
            PlayerControl killer = player.CopyOf(anna), victim = player.CopyOf(host);
            Assert.Equal((2, 0, Combatant.FullHealth), (killer.killCount, killer.deathCount, killer.health));
            Assert.Equal((0, 2, host.Soldier.health), (victim.killCount, victim.deathCount, victim.health));
            Assert.Equal(anna.Soldier.team == Teams.Red ? (0, 2) : (2, 0), (player.Match.blueScore, player.Match.redScore));
        });
        Assert.StartsWith("Victory\n\n", anna.Match.resultText.Text);
        Assert.StartsWith("Defeat\n\n", host.Match.resultText.Text);

        battle.Lan.RunUntil(() => battle.Players.All(player => player.IsInMenu));
        Assert.InRange(anna.Preferences.GetInt(PreferenceKeys.MyXP), 2 * 100 + 2 * 50, 2 * 125 + 2 * 100);
        Assert.Equal(0, host.Preferences.GetInt(PreferenceKeys.MyXP));
        Assert.Equal(("You've been disconnected!", "Reason: disconnected by Host."), witness.Error);
        Assert.Equal(("", ""), host.Error);
    }
}

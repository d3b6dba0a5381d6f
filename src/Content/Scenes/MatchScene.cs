namespace Vornhald.Content;

/// <summary>The scene in which every match is played. It brings a field of its own, which a custom map replaces.</summary>
public static class MatchScene
{
    public static void Build(Scene scene)
    {
        var game = new GameManager
        {
            flagsPolePrefab = FlagPole.Template,
            corpseMesh = SoldierModel.BritishCorpse,
            corpseMeshGerman = SoldierModel.GermanCorpse,
            corpseMaterialGerman = SoldierModel.Uniforms[0],
            corpseMaterial = SoldierModel.Uniforms[1],
        };

        scene.Add(Library.Assets());
        game.flagsParent = scene.Add(new SceneObject("Flags"));
        scene.Add(new SceneObject("Match") { Components = [game, new NpcManager { gameManager = game }, new MyLog { textAt = MatchHud.BelowMinimap }] });
        foreach (SceneObject canvas in new MatchHud(game, scene.Runtime.Preferences).Canvases())
            scene.Add(canvas);
        MatchField.Add(scene, game);
        AddSound(scene, game);
        if (!scene.Runtime.Device.IsDedicatedServer)
            scene.Add(Understudies());
    }

    /// <summary>
    /// One of each thing that turns up in mid-battle, switched off, for the renderer to get ready while the map loads.
    /// None may be a networked object: it would be given an id, and a dedicated server has no understudies.
    /// </summary>
    private static SceneObject Understudies()
    {
        Template[] latecomers =
        [
            .. WeaponTemplates.FirstPerson, .. WeaponTemplates.Props, .. Ordnance.Grenades, Ordnance.Clip, Effects.Explosion,
        ];
        return new SceneObject("Understudies")
        {
            Active = false,
            Children = [SoldierModel.Build().Root, .. latecomers.Select(template => template.Build())],
        };
    }

    private static void AddSound(Scene scene, GameManager game)
    {
        SoundSource distance = new(), calm = SoundSources.Music(), drums = SoundSources.Music();
        drums.Loop = true;
        scene.Add(new SceneObject("Ambience")
        {
            Components =
            [
                game.earRing = SoundSources.EarRing(),
                game.warAmbience = new SoundSource { Clip = Sounds.WarAmbience, Volume = 0, Loop = true, PlayOnEnable = true },
                game.seaSound = new SoundSource { Clip = Sounds.Sea, Volume = 0, Loop = true },
                distance,
                new RandomSoundOneShot { aud = distance, clips = Sounds.DistantSounds, randomTime = 25 },
            ],
        });
        scene.Add(new SceneObject("Music")
        {
            Components =
            [
                calm,
                drums,
                new MusicManager
                {
                    _gameManager = game,
                    _masterVol = 0.6f,
                    _source = calm,
                    _battleSource = drums,
                    _background = Sounds.DeployThemes,
                    _battle = Sounds.BattleDrums,
                },
            ],
        });
    }
}

namespace Vornhald.Content;

/// <summary>The scene in which every match is played. It brings a field of its own, which a custom map replaces.</summary>
public static class MatchScene
{
    public static void Build(Scene scene)
    {
        var game = new GameManager
        {
            flagsPolePrefab = FlagPole.Template,
            corpseMesh = SoldierModel.CorpseMesh,
            corpseMaterialGerman = SoldierModel.Uniforms[0],
            corpseMaterial = SoldierModel.Uniforms[1],
        };

        scene.Add(Library.Assets());
        game.flagsParent = scene.Add(new SceneObject("Flags"));
        scene.Add(new SceneObject("Match") { Components = [game, new NpcManager { gameManager = game }, new MyLog { debug = false }] });
        foreach (SceneObject canvas in new MatchHud(game, scene.Runtime.Preferences).Canvases())
            scene.Add(canvas);
        AddField(scene, game);
        AddSound(scene, game);
    }

    private static void AddField(Scene scene, GameManager game)
    {
        var placement = new TerrainPlacement(1, 10, 2);
        var heightMap = new Texture(250, 250);
        var ground = new TerrainGrid(heightMap);
        var outdoors = new Outdoors(scene, ground.Mesh, Meadow.Style.Match);
        placement.Place(outdoors.Terrain.Node);
        outdoors.Collider.SetGrid(ground.Vertices);
        game.minimap.ShowTerrain(heightMap);
        (game.terrainMeshFilter, game.terrainMeshCol, game.seaPlane) = (outdoors.Terrain, outdoors.Collider, outdoors.Sea);
        (game.weather, game.meadow) = (outdoors.Weather, outdoors.Meadow);

        game.ownScenery = scene.Add(new SceneObject("Scenery"));
        game.spawnPoints =
        [
            scene.Add(new SceneObject(Teams.Red) { Position = new(0, 5, 60), Euler = new(0, 180, 0), LocalScale = new(20, 1, 1) }),
            scene.Add(new SceneObject(Teams.Blue) { Position = new(0, 5, -60), LocalScale = new(20, 1, 1) }),
        ];

        game.sceneCamera = new Camera { FieldOfView = 50, NearClip = 0.5f, Sees = LayerMask.AllBut(Layers.ViewModel) };
        placement.Overlook(scene.Add(new SceneObject("_SceneCam").With(game.sceneCamera)));
        scene.Add(new SceneObject("Snow trails")
            .With(new PaintTextcoord { gameManager = game, snowMaterial = outdoors.Weather.terrainMaterialHeavySnow }));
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

using System.Numerics;
using Gearhold.Scenarios;

namespace Gearhold.Content;

/// <summary>The terrain, the path markers, the castle, the enemies and their wrecks, the wave counter, the hearts and the end panel.</summary>
public static class BattlefieldContent
{
    /// <summary>Gold in the purse when each level starts; entry n - 1 is level n.</summary>
    public static readonly int[] StartGold = { 1200, 1550, 1400, 2100, 1900, 2300, 2400, 3500, 3500, 4000 };

    /// <summary>Where the dust goes (entry 0) and how it is turned (entry 1, Euler degrees).</summary>
    public static readonly Vector3[] DustPosition = { new(0f, 6f, 0f), new(0f, 30f, 0f) };

    /// <summary>Where the leaves and the snow go (entry 0) and how they are turned (entry 1, Euler degrees).</summary>
    public static readonly Vector3[] SnowPosition = { new(0f, 40f, 0f), Vector3.Zero };

    public static void Build(SceneRefs scene)
    {
        var world = scene.World;
        var script = scene.ScriptObject;
        var waveData = WaveDataFile.Load(scene.Content);
        BattlefieldEnemies.RegisterBalloonMaterials(world);

        BattlefieldGround.AddTerrainCollider(scene.Terrain!);
        scene.Castle = BattlefieldGround.Castle(world);
        scene.Aircraft = AircraftContent.Build(world);
        var (marker, spawn) = BattlefieldGround.StartMarker(world);

        var way = script.AddComponent<CreateWay>();
        way.prefEmtyObject = BattlefieldGround.Spot();
        way.CastleObject = scene.Castle;
        way.startPoint = marker;
        // Each world gets its own copies: a behaviour's array is its own to change, and must not carry
        // a change over into the next world built in the same process.
        way.startGold = StartGold.ToArray();
        way.airPlain = scene.Aircraft;
        way.prefDust = BattlefieldGround.Dust();
        way.prefLeaf = BattlefieldGround.Leaf();
        way.prefSnow = BattlefieldGround.Snow();
        way.DustPosition = DustPosition.ToArray();
        way.SnowPosition = SnowPosition.ToArray();
        way.fishLake = BattlefieldGround.Lake();

        var spawner = script.AddComponent<CreateEnemy>();
        spawner.pointCreate = spawn;
        spawner.prefEnemy1 = EnemyKinds.All[0].Template;
        spawner.prefEnemy2 = EnemyKinds.All[1].Template;
        spawner.prefEnemy3 = EnemyKinds.All[2].Template;
        spawner.prefEnemy4 = EnemyKinds.All[3].Template;
        spawner.prefEnemy5 = EnemyKinds.All[4].Template;

        var waves = script.AddComponent<WaveCreate>();
        waves._waveData = waveData;
        waves.CreateScript = spawner;
        waves.textWave = BattlefieldHud.WaveCounter(scene.Canvas);

        script.AddComponent<KillRewards>();
        var lives = script.AddComponent<Scenario>();
        lives.panelHearth = BattlefieldHud.HeartsPanel(scene.Canvas);
        lives.prefHearth = BattlefieldHud.Heart();
        lives.zero = BattlefieldHud.LifeLost();
        lives.soundEnd = BattlefieldHud.CastleHit();

        var record = script.AddComponent<LevelRecord>();
        var endPanel = script.AddComponent<GrayPanel>();
        endPanel.grayPanel = BattlefieldHud.DimmingPanel(scene.Canvas);
        var (panel, title, gearRow, _) = BattlefieldHud.EndPanel(scene.Canvas, endPanel.RestartScenario);
        endPanel.finPanel = panel;
        endPanel.victoryText = title;
        endPanel.panelGear = gearRow;
        endPanel.prefGear = BattlefieldHud.Gear();
        endPanel.fullSprite = BattlefieldHud.FullGearSprite;
        endPanel.shot = FanfareSounds.Victory;
        endPanel.shotLose = FanfareSounds.Defeat;
        endPanel.flyRemote = scene.Aircraft.GetComponent<FlyObject>();

        var recorder = script.AddComponent<ReplayRecorder>();
        recorder.adverts = scene.Options.Adverts;
        // After the recorder, so each frame's update finds this frame's actions written.
        var rewind = script.AddComponent<LevelRewind>();
        var choices = script.AddComponent<EndPanelChoices>();
        BattlefieldHud.EndPanelChoices(panel, choices);
        rewind.rewindsText = UiParts.Text(panel, LevelRewind.CountTextName, new Vector2(0f, -140f), new Vector2(560f, 28f), string.Empty, 20f);
        BattlefieldHud.EndPanelRecord(panel, record);
    }
}

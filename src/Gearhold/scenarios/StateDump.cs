/*
 * Gathers the state of a running game into one JsonObject, which ToLine writes as a single line of
 * text. Build fills in the plain values from static game fields, the world and the components on
 * the game's script object, and calls a helper for each list or nested object. AddUi and
 * AddReplays add their keys to the dump they are given, while the other helpers return a node for
 * Build to place. Where a component is missing, a default such as 0, false or "none" usually
 * stands in. Script comparisons look values up by path, so renaming a key breaks the scripts that
 * use it.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Gearhold.Platform;

namespace Gearhold.Scenarios;

/// <summary>What the game looks like at one moment, as the JSON object of a scenario dump.</summary>
public static class StateDump
{
    /// <summary>
    /// Without indentation a dump stays on one line. The options are kept in a field because the
    /// serializer caches its work per instance.
    /// </summary>
    private static readonly JsonSerializerOptions Compact = new() { WriteIndented = false };

    /// <summary>
    /// The caller keeps the list of sounds and decides when it starts afresh; it is only read here.
    /// </summary>
    public static JsonObject Build(Game game, IReadOnlyList<string> soundsSinceLastDump)
    {
        var world = game.World;
        // A JsonObject keeps the order in which keys are added, so the order below is also the
        // order in the written line.
        var dump = new JsonObject
        {
            ["time"] = Round(world.Clock.Time),
            ["timeScale"] = Round(world.Clock.EffectiveScale),
            ["level"] = RayCastCanvas.currentScene,
            ["progress"] = MainScenario.progressGame,
            ["difficulty"] = Round(MenuScript.difficulty),
            ["gold"] = MainScenario.currentSum,
            ["lives"] = game.ScriptObject.GetComponent<Scenario>()?.currentLife ?? 0,
            ["castleLevel"] = UpgradeTower.levelCastle,
            ["gears"] = UpgradeTower.numGear,
            ["boosters"] = new JsonObject
            {
                ["fog"] = Booster.currentFog,
                ["flash"] = Booster.currentFlash,
                ["frozen"] = Booster.currentFrozen,
                ["point"] = Booster.currentPoint,
            },
            ["boosterDamage"] = new JsonObject
            {
                ["flash"] = Round(Booster.demageFlash),
                ["point"] = Round(Booster.DemagePoint),
            },
            ["aircraft"] = FlyObject.statusFly,
            ["aircraftPosition"] = AircraftPosition(world),
            ["boosterBar"] = BoosterBar(game),
            ["armedBooster"] = ArmedBooster(game),
            ["placedBoosters"] = PlacedBoosters(world),
            ["waveArmed"] = CreateEnemy.premCount,
            ["enemies"] = Enemies(world),
            ["towers"] = Towers(world),
            ["tanks"] = Tanks(world),
            ["spots"] = Spots(world),
            ["camera"] = CameraPosition(world),
            ["objects"] = world.ObjectCount,
        };
        // Adds six keys at once: visible, texts, interactable, sprites, animations and tints.
        AddUi(world, dump);
        dump["prefs"] = Preferences(world);
        dump["sounds"] = new JsonArray(soundsSinceLastDump.Select(s => (JsonNode?)JsonValue.Create(s)).ToArray());
        // With no advert component, no interstitial or no advert service, these read false and 0.
        dump["adverts"] = new JsonObject
        {
            ["loaded"] = game.ScriptObject.GetComponent<aDmoB>()?.interstitial?.IsLoaded ?? false,
            ["shown"] = world.Adverts?.ShownCount ?? 0,
        };
        AddReplays(game, dump);
        return dump;
    }

    /// <summary>The replays list while it is shown, and the replay viewer while it is open: a dump of any other moment has neither.</summary>
    private static void AddReplays(Game game, JsonObject dump)
    {
        // The pattern fails for a missing component as well as for a hidden panel, so in both
        // cases the key is left out rather than set to null.
        if (game.ScriptObject.GetComponent<ReplayList>() is { panelReplays.ActiveSelf: true } list)
        {
            dump["replays"] = list.Dump();
        }
        if (game.ScriptObject.GetComponent<ReplayViewer>() is { IsOpen: true } viewer)
        {
            dump["replay"] = viewer.Dump();
        }
    }

    /// <summary>
    /// Line breaks inside a text are escaped by JSON, so they cannot split the line.
    /// </summary>
    public static string ToLine(JsonObject dump) => dump.ToJsonString(Compact);

    /// <summary>
    /// Four decimals hide the noise of widening a float: 0.1f becomes 0.10000000149 as a double and
    /// is written as 0.1. Differences smaller than that do not show in a dump.
    /// </summary>
    private static JsonNode Round(double value) => JsonValue.Create(Math.Round(value, 4))!;

    /// <summary>
    /// Lists enemies in the order the tag search gives them, with no sorting of its own. A tagged
    /// object without an EnemyMove is still listed, with zeros and "alive" false.
    /// </summary>
    private static JsonArray Enemies(World world)
    {
        var array = new JsonArray();
        foreach (var enemy in world.FindAllWithTag(Tags.Enemy))
        {
            var p = enemy.Transform.Position;
            var unit = enemy.GetComponent<EnemyMove>();
            array.Add(new JsonObject
            {
                ["level"] = unit?.levelEnemy ?? 0,
                ["x"] = Round(p.X),
                ["y"] = Round(p.Y),
                ["z"] = Round(p.Z),
                ["health"] = Round(unit?.vitality ?? 0f),
                ["alive"] = unit?.aliveUnit ?? false,
                ["speed"] = Round(unit?.realSpeed ?? 0f),
            });
        }
        return array;
    }

    private static JsonArray Towers(World world)
    {
        // Sorted by creation, so a tower's place in the list does not depend on how the world
        // stores its objects. A tower built later comes after the ones already there, and one that
        // goes away moves those behind it up by one.
        var towers = world.Objects
            .Where(o => o.ActiveInHierarchy && TowerKinds.WithTag(o.Tag) is not null)
            .OrderBy(o => o.CreationIndex);
        var array = new JsonArray();
        foreach (var tower in towers)
        {
            var p = tower.Transform.Position;
            // Only the X scale is written, so a tower stretched along another axis would look
            // unchanged here.
            array.Add(new JsonObject
            {
                ["tag"] = tower.Tag,
                ["level"] = tower.GetComponent<UpgradableTower>()?.levelTower ?? 0,
                ["x"] = Round(p.X),
                ["y"] = Round(p.Y),
                ["z"] = Round(p.Z),
                ["scale"] = Round(tower.Transform.LocalScale.X),
            });
        }
        return array;
    }

    private static JsonArray Tanks(World world)
    {
        var array = new JsonArray();
        foreach (var o in world.Objects)
        {
            // Tanks are recognised by their TankMove component, not by a tag, and inactive ones
            // are passed over.
            if (o.ActiveInHierarchy && o.GetComponent<TankMove>() is { } tank)
            {
                var p = o.Transform.Position;
                array.Add(new JsonObject { ["x"] = Round(p.X), ["z"] = Round(p.Z), ["timeLive"] = Round(tank.timeLive) });
            }
        }
        return array;
    }

    private static JsonArray Spots(World world)
    {
        var array = new JsonArray();
        foreach (var spot in world.FindAllWithTag(Tags.Spot))
        {
            var p = spot.Transform.Position;
            array.Add(new JsonObject { ["x"] = Round(p.X), ["z"] = Round(p.Z) });
        }
        return array;
    }

    /// <summary>
    /// The order is shared with the arrays in BoosterBar and ArmedBooster and with the indices of
    /// Booster.rechargeDue. Moving a name here without moving the others would report one booster's
    /// state under another's name.
    /// </summary>
    private static readonly string[] BoosterNames = { "fog", "flash", "frozen", "point" };

    private static JsonObject AircraftPosition(World world)
    {
        // Only the first tagged aircraft is reported. With none the position is 0, 0, 0, the same
        // as for one standing at the origin, so this value alone does not tell whether an aircraft
        // is there.
        var aircraft = world.FindAllWithTag(Tags.Aircraft).FirstOrDefault();
        var p = aircraft?.Transform.Position ?? Vector3.Zero;
        return new JsonObject { ["x"] = Round(p.X), ["y"] = Round(p.Y), ["z"] = Round(p.Z) };
    }

    /// <summary>Each booster's state on the bar ("hidden", "recharging", "ready", "armed") and the seconds its recharge has left.</summary>
    private static JsonObject BoosterBar(Game game)
    {
        var bar = new JsonObject();
        if (game.ScriptObject.GetComponent<Booster>() is not { } booster)
        {
            // Without a Booster component the bar is an empty object, not four hidden entries.
            return bar;
        }
        bool[] armed = { booster.premFog, booster.premFlash, booster.premFrozen, booster.premPoint };
        SceneObject[] buttons = { booster.boosterFog, booster.boosterFlash, booster.boosterFrozen, booster.boosterPoint };
        for (int i = 0; i < BoosterNames.Length; i++)
        {
            // rechargeDue is a moment on the game clock, with 0 or less meaning that none is set.
            // Due at 42.5 with the clock at 40, it gives 2.5 seconds left; once the moment has
            // passed, Max holds it at 0.
            double left = booster.rechargeDue[i] > 0 ? Math.Max(0, booster.rechargeDue[i] - game.World.Clock.Time) : 0;
            // The first match wins: an armed booster reads "armed" whatever its button shows, and
            // an active button reads "ready" even if a recharge time is set. "recharging" needs
            // only a due time above 0, so it can stand beside 0 seconds left until the button is
            // shown.
            string state = armed[i] ? "armed" : buttons[i].ActiveSelf ? "ready" : booster.rechargeDue[i] > 0 ? "recharging" : "hidden";
            bar[BoosterNames[i]] = new JsonObject { ["state"] = state, ["recharge"] = Round(left) };
        }
        return bar;
    }

    private static string ArmedBooster(Game game)
    {
        if (game.ScriptObject.GetComponent<Booster>() is not { } booster)
        {
            return "none";
        }
        bool[] armed = { booster.premFog, booster.premFlash, booster.premFrozen, booster.premPoint };
        // IndexOf gives the first armed booster in the order of BoosterNames, or -1 if none is
        // armed. Were fog and point both armed, "fog" would be named.
        int index = Array.IndexOf(armed, true);
        return index < 0 ? "none" : BoosterNames[index];
    }

    /// <summary>The boosters lying on the battlefield, in creation order, at the point they act on.</summary>
    private static JsonArray PlacedBoosters(World world)
    {
        var array = new JsonArray();
        foreach (var o in world.Objects.Where(o => o.ActiveInHierarchy).OrderBy(o => o.CreationIndex))
        {
            // The component found first decides the kind, and each kind brings its own height. An
            // object with none of the four gets a null kind and is skipped below.
            var (kind, height) = o.GetComponent<FogDenage>() is not null ? ("fog", Booster.FogHeight)
                : o.GetComponent<FlashLight>() is not null ? ("flash", Booster.FlashHeight)
                : o.GetComponent<FrozenDemage>() is not null ? ("frozen", Booster.FrozenHeight)
                : o.GetComponent<PointDemage>() is not null ? ("point", Booster.PointHeight)
                : (null, 0f);
            if (kind is null)
            {
                continue;
            }
            var p = o.Transform.Position;
            // The kind's height is taken off Y, so an object at Y 5 with a height of 3 is written
            // as 2. X and Z are kept as they are.
            array.Add(new JsonObject { ["kind"] = kind, ["x"] = Round(p.X), ["y"] = Round(p.Y - height), ["z"] = Round(p.Z) });
        }
        return array;
    }

    private static JsonObject CameraPosition(World world)
    {
        var p = world.MainCamera?.Transform.Position ?? Vector3.Zero;
        // Falls back to 1 when there is no main camera or it has no CamZoom; the position falls
        // back to the origin only when the camera is missing.
        float zoom = world.MainCamera?.SceneObject.GetComponent<CamZoom>()?.zoom ?? 1f;
        return new JsonObject { ["x"] = Round(p.X), ["y"] = Round(p.Y), ["z"] = Round(p.Z), ["zoom"] = Round(zoom) };
    }

    /// <summary>
    /// Sorts widgets by object name into six collections, then writes them out. Names need not be
    /// unique: TryAdd keeps the first widget in draw order that has a value for that collection, so
    /// entries under one name may come from different objects. The sorted collections keep the
    /// output in the same order however the widgets are drawn.
    /// </summary>
    private static void AddUi(World world, JsonObject dump)
    {
        var widgets = new List<Widget>();
        world.Ui.CollectInDrawOrder(widgets);
        var visible = new SortedSet<string>(StringComparer.Ordinal);
        var texts = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var interactable = new SortedDictionary<string, bool>(StringComparer.Ordinal);
        var sprites = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var animations = new SortedDictionary<string, string>(StringComparer.Ordinal);
        var tints = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var widget in widgets)
        {
            var o = widget.SceneObject;
            // A widget whose object or any parent is inactive is left out of every collection, so
            // a missing name can mean hidden or not there at all.
            if (!o.ActiveInHierarchy)
            {
                continue;
            }
            var button = o.GetComponent<UiButton>();
            var image = o.GetComponent<UiImage>();
            // A button or dropdown counts as visible without an enabled image. An object that only
            // has a text does not count and shows up under "texts" alone.
            if (button is not null || image is { Enabled: true } || o.GetComponent<UiDropdown>() is not null)
            {
                visible.Add(o.Name);
            }
            if (image is { Enabled: true, Sprite: not null })
            {
                sprites.TryAdd(o.Name, image.Sprite.Name);
            }
            var animation = Animation(o);
            if (animation is not null)
            {
                animations.TryAdd(o.Name, animation);
            }
            if (button is not null)
            {
                interactable.TryAdd(o.Name, button.Interactable);
                // Tints are kept for buttons only, and the image need not be enabled, unlike for
                // "sprites".
                if (image is not null)
                {
                    tints.TryAdd(o.Name, Hex(image.Color));
                }
            }
            var text = o.GetComponent<UiText>();
            if (text is { Enabled: true })
            {
                texts.TryAdd(o.Name, text.Text);
            }
        }
        dump["visible"] = new JsonArray(visible.Select(v => (JsonNode?)JsonValue.Create(v)).ToArray());
        dump["texts"] = ToJson(texts);
        // Built by hand because ToJson takes only string values and these are booleans.
        var interactableObject = new JsonObject();
        foreach (var (name, value) in interactable)
        {
            interactableObject[name] = value;
        }
        dump["interactable"] = interactableObject;
        dump["sprites"] = ToJson(sprites);
        dump["animations"] = ToJson(animations);
        dump["tints"] = ToJson(tints);
    }

    /// <summary>
    /// Red, green, blue, then alpha, each padded to two digits: 255, 128, 0, 255 gives FF8000FF.
    /// </summary>
    private static string Hex(ColorRgba c) => $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}";

    /// <summary>The clip an object's clip player or animator is playing right now, or null.</summary>
    private static string? Animation(SceneObject o)
    {
        // A running clip player is asked first. One that is disabled or stopped does not end the
        // search, and the animator is tried next.
        if (o.GetComponent<ClipPlayer>() is { Enabled: true, IsPlaying: true } player)
        {
            return player.CurrentClip;
        }
        // Gives the name of the state, not of its clip; a state without a clip counts as playing
        // nothing.
        return o.GetComponent<Animator>() is { Enabled: true, CurrentState: { Clip: not null } state } ? state.Name : null;
    }

    private static JsonObject ToJson(SortedDictionary<string, string> values)
    {
        var json = new JsonObject();
        foreach (var (name, value) in values)
        {
            json[name] = value;
        }
        return json;
    }

    private static JsonObject Preferences(World world)
    {
        var prefs = new JsonObject();
        foreach (var (key, value) in world.Preferences.Snapshot())
        {
            // Going through the shortest round-trip text gives 0.1 for a stored 0.1f, where a
            // plain cast to double would give 0.10000000149011612. Unlike Round, this drops no
            // digits the float has. A value that is not a float must be a boxed int, or the cast
            // throws.
            prefs[key] = value is float f
                ? JsonValue.Create(double.Parse(f.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture))
                : JsonValue.Create((int)value);
        }
        return prefs;
    }
}

/*
 * Checks the tables of tower and enemy kinds, and the objects made from their templates, against
 * the rules the rest of the game relies on. The facts compare kinds with one another: names, tags,
 * keys, shapes, colours and level numbers. The theories take one tag or level at a time, look the
 * kind up again through WithTag or OfLevel, and check its figures or instantiate its template in a
 * fresh game. A kind added to either table is therefore covered without touching the test data.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Content;

/// <summary>Lints the tower and enemy kind records: what a new kind must get right to play at all.</summary>
public sealed class KindRecordTests
{
    public static TheoryData<string> TowerTags() => new(TowerKinds.All.Select(k => k.Tag));

    public static TheoryData<int> EnemyLevels() => new(EnemyKinds.All.Select(k => k.Level));

    [Fact]
    public void Tower_kinds_have_distinct_tags_and_names()
    {
        Assert.Equal(TowerKinds.All.Count, TowerKinds.All.Select(k => k.Tag).Distinct().Count());
        Assert.Equal(TowerKinds.All.Count, TowerKinds.All.Select(k => k.Name).Distinct().Count());
        // The lookup must hand back the very record in the table, not an equal one, and null for a
        // tag that belongs to no tower, such as the spot's.
        Assert.All(TowerKinds.All, k => Assert.Same(k, TowerKinds.WithTag(k.Tag)));
        Assert.Null(TowerKinds.WithTag(Tags.Spot));
    }

    [Fact]
    public void Tower_kinds_tell_apart_in_the_menu_the_keys_the_pictures_and_the_minimap()
    {
        Assert.All(TowerKinds.All, k => Assert.False(string.IsNullOrWhiteSpace(k.Caption) || string.IsNullOrWhiteSpace(k.Title), $"'{k.Name}' has a caption and a title"));
        AllDistinct(TowerKinds.All.Select(k => k.ShortName));
        AllDistinct(TowerKinds.All.Select(k => k.Title));
        AllDistinct(TowerKinds.All.Select(k => k.Icon.Shape));
        AllDistinct(TowerKinds.All.Select(k => k.MapColour));
        // A build key is a key the window reports, and no other key of the game's.
        var taken = new[] { KeyShortcuts.AircraftKey, GameSpeed.SpeedKey, GameSpeed.PauseKey, PauseExit.EscapeKey, SettingsPanel.MuteKey, LevelRewind.Key }
            .Concat(KeyShortcuts.BoosterKeys).Concat(KeyShortcuts.PanKeys.Select(p => p.Key));
        AllDistinct(TowerKinds.All.Select(k => k.BuildKey));
        // Keys are compared with the taken ones regardless of case, so a build key "x" would clash
        // with a taken "X".
        Assert.All(TowerKinds.All, k => Assert.True(KeyNames.IsKnown(k.BuildKey) && !taken.Contains(k.BuildKey, StringComparer.OrdinalIgnoreCase), $"'{k.BuildKey}' of '{k.Name}' is a free key"));
        // Both sorts of tower must exist: at least one that hits an area and at least one that
        // does not.
        Assert.Contains(TowerKinds.All, k => k.HitsArea);
        Assert.Contains(TowerKinds.All, k => !k.HitsArea);
    }

    [Fact]
    public void Enemy_kinds_each_have_a_symbol_and_a_share_of_the_waves()
    {
        AllDistinct(EnemyKinds.All.Select(k => k.Symbol.Shape));
        AllDistinct(EnemyKinds.All.Select(k => k.Symbol.Color));
        var shipped = WaveDataFile.Load(ContentAssets.Load(ContentAssets.DefaultDirectory()));
        // Every level of the shipped wave data needs one percentage per enemy kind, so a new kind
        // also means a longer percents array at each level.
        Assert.All(shipped.DataList, level => Assert.Equal(EnemyKinds.All.Count, level.percents.Length));
    }

    [Theory]
    [MemberData(nameof(TowerTags))]
    public void A_tower_kind_has_a_price_four_rising_upgrades_and_upgrades_that_improve(string tag)
    {
        var kind = TowerKinds.WithTag(tag)!;
        Assert.True(kind.Price > 0);
        Assert.Equal(4, kind.UpgradePrices.Count);
        Assert.True(kind.UpgradePrices[0] > 0);
        // Pairing the list with itself shifted by one turns four prices into three neighbouring
        // pairs; two equal neighbours fail as well as a falling pair.
        Assert.True(kind.UpgradePrices.Zip(kind.UpgradePrices.Skip(1)).All(p => p.First < p.Second), "upgrade prices rise");
        var b = kind.Balance;
        Assert.True(b.UpgradedDamage > b.Damage && b.UpgradedRange > b.Range, "upgrades hit harder and reach further");
        Assert.True(b.UpgradedInterval < b.Interval && b.UpgradedInterval > 0f, "the interval upgrade fires faster");
        // The unimproved interval is the longest one, as the line above has shown, so a figure
        // larger than it is larger than the upgraded interval too.
        Assert.True(kind.SpeedFigure > b.Interval, "the panel's speed figure stays positive");
        Assert.True(kind.BuildScale > 0f && kind.BuildHeight >= 0f);
    }

    [Theory]
    [MemberData(nameof(TowerTags))]
    public void A_tower_template_is_tagged_swept_with_the_level_and_touched_from_its_foot_up(string tag)
    {
        var kind = TowerKinds.WithTag(tag)!;
        using var game = new GameDriver();
        var tower = game.World.Instantiate(kind.Template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(kind.Name, tower.Name);
        Assert.Equal(kind.Tag, tower.Tag);
        Assert.Equal(GameLayers.Level, tower.Layer);
        Assert.Same(kind, tower.RequireComponent<UpgradableTower>().Kind);
        // The box's lower face is its centre less half its height. With a foot drop of 1 and a box
        // 4 high, the centre must lie at 1, since 1 - 2 = -1.
        var box = tower.RequireComponent<BoxCollider>();
        // The touch box starts where the model's foot meets the spot, whatever the kind's build height.
        Assert.Equal(-kind.FootDrop, box.Center.Y - (box.Size.Y * 0.5f), 4);
        Assert.Equal(-kind.FootDrop, tower.Transform.Find("model")!.LocalPosition.Y, 4);
    }

    [Fact]
    public void Enemy_kinds_are_numbered_from_one_without_gaps_and_have_distinct_names()
    {
        // Comparing sequences checks the order as well: the kind at index i must have level i + 1,
        // so a kind inserted in the middle renumbers those after it.
        Assert.Equal(Enumerable.Range(1, EnemyKinds.All.Count), EnemyKinds.All.Select(k => k.Level));
        Assert.Equal(EnemyKinds.All.Count, EnemyKinds.All.Select(k => k.Name).Distinct().Count());
        Assert.Null(EnemyKinds.OfLevel(0));
        Assert.Null(EnemyKinds.OfLevel(EnemyKinds.All.Count + 1));
    }

    [Theory]
    [MemberData(nameof(EnemyLevels))]
    public void An_enemy_template_carries_the_body_its_wreck_needs(int level)
    {
        var kind = EnemyKinds.OfLevel(level)!;
        Assert.True(kind.Health > 0f && kind.Price > 0 && kind.BaseSpeed > 0f && kind.Altitude >= 0f);
        Assert.True(kind.Measures.HitRadius > 0f && kind.Measures.BarHeight > 0f);
        using var game = new GameDriver();
        var enemy = game.World.Instantiate(kind.Template, Vector3.Zero, Quaternion.Identity);
        Assert.Equal(kind.Name, enemy.Name);
        Assert.Equal(Tags.Enemy, enemy.Tag);
        var move = enemy.RequireComponent<EnemyMove>();
        Assert.NotNull(enemy.GetComponent<SphereCollider>());
        // Together these two lines demand exactly one of the components: a flier's body has
        // Dirigable and no PingPongUnit, a ground unit's the reverse.
        Assert.Equal(kind.Flies, move.unitBody.GetComponent<Dirigable>() is not null);
        Assert.Equal(!kind.Flies, move.unitBody.GetComponent<PingPongUnit>() is not null);
    }

    /// <summary>
    /// Compares the count with the count of distinct values, and lists all the values on failure so
    /// that the repeated one can be spotted.
    /// </summary>
    private static void AllDistinct<T>(IEnumerable<T> values)
    {
        var list = values.ToList();
        Assert.True(list.Count == list.Distinct().Count(), "each kind's own: " + string.Join(", ", list));
    }
}

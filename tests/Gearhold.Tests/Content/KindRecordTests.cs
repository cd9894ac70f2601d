/*
 * Checks the kind records in TowerKinds and EnemyKinds, and the templates made from them, for the
 * rules the game relies on. Two tests look at each whole list for duplicates, gaps and failed
 * lookups. The theories take one tag or level per case, look the record up again and check its
 * figures, and the template tests also place the object in a game of their own. The cases come
 * from the lists themselves, so a newly added kind is covered without a change here.
 */
using System.Numerics;
using Gearhold.Platform;

namespace Gearhold.Tests.Content;

/// <summary>Lints the tower and enemy kind records: what a new kind must get right to play at all.</summary>
public sealed class KindRecordTests
{
    /// <summary>
    /// Passing the tag instead of the record names the failing kind in the test's title, and sends
    /// each case through WithTag.
    /// </summary>
    public static TheoryData<string> TowerTags() => new(TowerKinds.All.Select(k => k.Tag));

    public static TheoryData<int> EnemyLevels() => new(EnemyKinds.All.Select(k => k.Level));

    [Fact]
    public void Tower_kinds_have_distinct_tags_and_names()
    {
        Assert.Equal(TowerKinds.All.Count, TowerKinds.All.Select(k => k.Tag).Distinct().Count());
        Assert.Equal(TowerKinds.All.Count, TowerKinds.All.Select(k => k.Name).Distinct().Count());
        // Looking up by tag must give back the very same record. Two kinds sharing a tag could not
        // both pass, and the tag of a building spot must find nothing.
        Assert.All(TowerKinds.All, k => Assert.Same(k, TowerKinds.WithTag(k.Tag)));
        Assert.Null(TowerKinds.WithTag(Tags.Spot));
    }

    [Theory]
    [MemberData(nameof(TowerTags))]
    public void A_tower_kind_has_a_price_four_rising_upgrades_and_upgrades_that_improve(string tag)
    {
        var kind = TowerKinds.WithTag(tag)!;
        Assert.True(kind.Price > 0);
        Assert.Equal(4, kind.UpgradePrices.Count);
        Assert.True(kind.UpgradePrices[0] > 0);
        // Each price is paired with the next, three pairs for four prices, and equal neighbours
        // fail. As the first price is above zero, the rest are too.
        Assert.True(kind.UpgradePrices.Zip(kind.UpgradePrices.Skip(1)).All(p => p.First < p.Second), "upgrade prices rise");
        var b = kind.Balance;
        // The add figures are compared with the base ones directly, so they are read as values
        // after the upgrade, not as amounts to add. For speed the figure is an interval, so the
        // better one is smaller but still above zero.
        Assert.True(b.addDemage > b.BaseDemage && b.addDistance > b.BaseDistance, "upgrades hit harder and reach further");
        Assert.True(b.addSpeed < b.BaseSpeed && b.addSpeed > 0f, "the interval upgrade fires faster");
        Assert.True(kind.SpeedFigure > b.BaseSpeed, "the panel's speed figure stays positive");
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
        Assert.NotNull(tower.GetComponent<UpgradableTower>());
        // The bottom of the box is its centre less half its height: a centre at 1 and a height of
        // 4 put it at -1, which fits a foot drop of 1. Four decimals leave room for float
        // rounding.
        var box = tower.RequireComponent<BoxCollider>();
        // The touch box starts where the model's foot meets the spot, whatever the kind's build height.
        Assert.Equal(-kind.FootDrop, box.Center.Y - (box.Size.Y * 0.5f), 4);
        Assert.Equal(-kind.FootDrop, tower.Transform.Find("model")!.LocalPosition.Y, 4);
    }

    [Fact]
    public void Enemy_kinds_are_numbered_from_one_without_gaps_and_have_distinct_names()
    {
        // The sequences are compared in order, so levels 1, 3 or 2, 1 fail just as a duplicate
        // does.
        Assert.Equal(Enumerable.Range(1, EnemyKinds.All.Count), EnemyKinds.All.Select(k => k.Level));
        Assert.Equal(EnemyKinds.All.Count, EnemyKinds.All.Select(k => k.Name).Distinct().Count());
        // The lookup must return null just outside both ends of the range, not throw or clamp.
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
        // No frame is run after the template is placed, so unitBody has to be set by then.
        var move = enemy.RequireComponent<EnemyMove>();
        Assert.NotNull(enemy.GetComponent<SphereCollider>());
        // A flying kind must have a Dirigable body and no PingPongUnit, a ground kind the reverse.
        // Having both or neither fails.
        Assert.Equal(kind.Flies, move.unitBody.GetComponent<Dirigable>() is not null);
        Assert.Equal(!kind.Flies, move.unitBody.GetComponent<PingPongUnit>() is not null);
    }
}

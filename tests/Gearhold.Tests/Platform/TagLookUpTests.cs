/*
 * Checks that a look-up by tag never answers from a stale result. Each case builds a fresh Tagged
 * world, looks up once, makes one change and looks up again with no frame played between,
 * comparing names in order.
 */
using Gearhold.Platform;

namespace Gearhold.Tests.Platform;

/// <summary>A look-up by tag gives the last one's answer while nothing changed: each change must show at once, within the same frame.</summary>
public class TagLookUpTests
{
    /// <summary>
    /// The row that turns the parent on again looks up in between, so the shortened answer has been
    /// given before the second object returns.
    /// </summary>
    public static TheoryData<string, Action<Tagged>, string[]> Changes => new()
    {
        { "turned off", t => t.Second.SetActive(false), ["first"] },
        { "its parent turned off", t => t.Parent.SetActive(false), ["first"] },
        { "its parent turned on again", t => { t.Parent.SetActive(false); t.World.FindAllWithTag("Enemy"); t.Parent.SetActive(true); }, ["first", "second"] },
        { "destroyed", t => t.World.Destroy(t.Second), ["first"] },
        { "retagged", t => t.Second.Tag = "Tower", ["first"] },
        { "another tagged", t => t.World.CreateObject("third").Tag = "Enemy", ["first", "second", "third"] },
        { "an untagged one turned off", t => t.World.CreateObject("plain").SetActive(false), ["first", "second"] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_shows_in_the_next_look_up(string change, Action<Tagged> make, string[] expected)
    {
        var tagged = new Tagged();
        // This first look-up matters: without it there would be no earlier answer to go stale.
        Assert.Equal(["first", "second"], tagged.World.FindAllWithTag("Enemy").Select(o => o.Name));
        make(tagged);
        // SequenceEqual inside True lets a failure name the change.
        Assert.True(expected.SequenceEqual(tagged.World.FindAllWithTag("Enemy").Select(o => o.Name)), change);
    }

    /// <summary>Two tagged objects, the second under an untagged parent.</summary>
    public sealed class Tagged
    {
        public Tagged()
        {
            World.CreateObject("first").Tag = "Enemy";
            Parent = World.CreateObject("parent");
            // Parented so that turning the parent off hides it without touching the object itself.
            Second = World.CreateObject("second", Parent.Transform);
            Second.Tag = "Enemy";
        }

        public World World { get; } = new();

        public SceneObject Parent { get; }

        public SceneObject Second { get; }
    }
}

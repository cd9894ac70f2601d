using Gearhold.Desktop.Bridge;
using Gearhold.Platform;

namespace Gearhold.Tests.Window;

/// <summary>
/// The window's caches of what it made for texts let go of a text's share once the text has left the scene and
/// the cache has grown past its room (a level's texts replaced by the next level's), and keep the rest.
/// </summary>
public sealed class OwnedCacheTests
{
    [Theory]
    [InlineData(300, 0)]
    [InlineData(300, 200)]
    [InlineData(1000, 990)]
    public void What_was_made_for_texts_that_left_goes_with_them_and_the_rest_stays(int texts, int leaving)
    {
        var world = new World(new WorldOptions());
        var cache = new OwnedCache<UiText, string>();
        var made = Enumerable.Range(0, texts).Select(i => world.CreateObject("text" + i).AddComponent<UiText>()).ToList();
        foreach (var text in made)
        {
            cache.Set(text, text.SceneObject.Name);
        }
        foreach (var text in made.Take(leaving))
        {
            world.Destroy(text.SceneObject);
        }
        world.RunFrame();

        // A level's worth of new texts, as the next level opens.
        var next = Enumerable.Range(0, texts).Select(i => world.CreateObject("next" + i).AddComponent<UiText>()).ToList();
        foreach (var text in next)
        {
            cache.Set(text, text.SceneObject.Name);
        }

        Assert.All(made.Skip(leaving).Concat(next), text => Assert.True(cache.TryGetValue(text, out var kept) && kept == text.SceneObject.Name, $"{text.SceneObject.Name} lost its entry"));
        Assert.DoesNotContain(made.Take(leaving), text => cache.TryGetValue(text, out _));
        Assert.Equal((2 * texts) - leaving, cache.Count);
    }
}

/*
 * Checks that the title screen takes the touches until a game is chosen and is gone afterwards.
 * The first test asks the interface which widget lies under a point and climbs from it with
 * IsWithin; the second starts a game and reads the panels' active flags and the difficulty
 * options.
 */
using System.Numerics;
using Gearhold.Content;
using Gearhold.Platform;

namespace Gearhold.Tests.Flow;

public class MainMenuTests
{
    [Theory]
    [InlineData(640f, 360f)]
    [InlineData(1100f, 690f)]
    [InlineData(120f, 140f)]
    public void The_title_screen_takes_every_touch_until_a_game_is_chosen(float x, float y)
    {
        using var driver = new GameDriver();
        driver.Wait(1f);
        var menu = driver.Component<Widget>(MainMenuContent.MenuName).Transform;

        var hit = driver.World.Ui.HitTest(new Vector2(x, y));

        Assert.NotNull(hit);
        // The touch may land on any child of the menu, so ancestry is tested and not identity.
        Assert.True(IsWithin(hit.Transform, menu), $"{hit.SceneObject.Name} took the touch");
    }

    [Fact]
    public void The_title_screen_stays_away_once_a_game_is_chosen()
    {
        using var driver = new GameDriver();
        driver.Run("wait 1\npress NewGameButton\nwait 1");

        Assert.False(driver.Component<Widget>(MainMenuContent.MenuName).SceneObject.ActiveSelf);
        Assert.False(driver.Component<Widget>(MainMenuContent.SparePanelName).SceneObject.ActiveSelf);
        Assert.Equal(new[] { "Easy", "Normal", "Hard" }, driver.Component<UiDropdown>(MainMenuContent.DifficultyName).Options);
    }

    /// <summary>
    /// The root counts as within itself; running out of parents means the widget lies elsewhere.
    /// </summary>
    private static bool IsWithin(Transform? t, Transform root)
    {
        for (; t is not null; t = t.Parent)
        {
            if (t == root)
            {
                return true;
            }
        }
        return false;
    }
}

using Gearhold.Platform;

namespace Gearhold;

/// <summary>The gold purse of the level being played and its counter on screen.</summary>
public sealed class MainScenario : Behaviour
{
    public const string GoldAnimationState = "Base Layer.GoldAnimation";

    /// <summary>Gold of the player in the current level.</summary>
    public static int currentSum;

    /// <summary>Highest unlocked level, 1 to 10.</summary>
    public static int progressGame;

    public UiText goldText = null!;
    public SceneObject summaGo = null!;
    public Animator goldAnim = null!;

    /// <summary>After every change of the purse, so an open menu can grey what it no longer covers.</summary>
    public event Action? SumChanged;

    public override void Start()
    {
        goldAnim = summaGo.RequireComponent<Animator>();
        goldText.SetNumber(currentSum);
    }

    /// <summary>Every change of gold during a level goes through here; spending passes a negative amount.</summary>
    public void AddGold(int summa)
    {
        currentSum += summa;
        goldText.SetNumber(currentSum);
        goldAnim.Play(GoldAnimationState, 0f);
        SumChanged?.Invoke();
    }

    /// <summary>Whether the purse holds <paramref name="price"/>: every purchase asks as it is paid, so the purse never goes below zero.</summary>
    public static bool Covers(int price) => currentSum >= price;
}

namespace Gearhold;

/// <summary>
/// The game's shared values kept aside as they stood: put back when a world built beside the live one is
/// given up, or exchanged with the live game's, in place, for each frame a replay beside it plays.
/// </summary>
public sealed class SharedState(SharedSlot[] slots)
{
    public void Restore()
    {
        foreach (var slot in slots)
        {
            slot.PutBack();
        }
    }

    /// <summary>Puts the kept values in the fields and keeps what the fields held instead; a second swap undoes the first.</summary>
    public void Swap()
    {
        foreach (var slot in slots)
        {
            slot.Swap();
        }
    }
}

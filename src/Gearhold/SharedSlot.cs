namespace Gearhold;

/// <summary>One shared value kept aside, to be put back in its field or exchanged with what the field holds.</summary>
public abstract class SharedSlot
{
    public abstract void PutBack();

    public abstract void Swap();
}

namespace Gearhold;

/// <summary>The help pages, in the order the help panel turns through them.</summary>
public sealed class HelpData
{
    public const string FileName = "HelpData.json";

    public List<Data_Help> _helpList = new();

    public List<Data_Help> DataList
    {
        get => _helpList;
        set => _helpList = value;
    }
}

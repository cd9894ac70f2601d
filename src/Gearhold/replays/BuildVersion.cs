using System.Reflection;

namespace Gearhold;

/// <summary>The game's version as the build stamps it: `--version` prints it and every recording names it.</summary>
public static class BuildVersion
{
    public static string Text { get; } =
        typeof(BuildVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";
}

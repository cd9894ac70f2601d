namespace Gearhold.Scenarios;

/// <summary>
/// One verb of the script language: the words a line of it takes, the check made when the script is read
/// (which returns the most seconds the line can take to play, as a frozen game counts a wait) and what
/// playing the line does to the game.
/// </summary>
public sealed record ScriptVerb(string Name, int MinArgs, int MaxArgs, Func<ScriptCommand, float> Check, Action<ScenarioRunner, ScriptCommand> Play);

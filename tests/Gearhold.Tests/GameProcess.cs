/*
 * Runs the game or another program as a child process and returns its exit code with the text of
 * both its streams. The Run overloads lead to RunIn, which joins StartIn and Collect, while
 * RunProgram builds its own start info and shares only Collect. Start hands back the live process
 * instead, so its caller has to read, wait for and dispose it.
 */
using System.Diagnostics;

namespace Gearhold.Tests;

/// <summary>Starts the built game executable and collects what it says.</summary>
public static class GameProcess
{
    public sealed record Result(int ExitCode, string Output, string Error)
    {
        public string Describe() => $"exit {ExitCode}\nstdout: {Output}\nstderr: {Error}";
    }

    /// <summary>
    /// A library rather than a native program, so StartIn passes it to the dotnet host, which must
    /// be found on the path.
    /// </summary>
    public static string Executable => Path.Combine(AppContext.BaseDirectory, "Gearhold.Desktop.dll");

    public static Result Run(params string[] args) => Run(null, TimeSpan.FromMinutes(3), args);

    /// <summary>Runs the game with changes to its environment: a null value removes that variable.</summary>
    public static Result Run(IDictionary<string, string?>? environment, TimeSpan timeout, params string[] args) =>
        RunIn(AppContext.BaseDirectory, environment, timeout, args);

    /// <summary>Runs the game started from <paramref name="workingDirectory"/>, with changes to its environment.</summary>
    public static Result RunIn(string workingDirectory, IDictionary<string, string?>? environment, TimeSpan timeout, params string[] args)
    {
        using var process = StartIn(workingDirectory, environment, args);
        return Collect(process, timeout);
    }

    /// <summary>Runs another program (one that starts the game itself, say) and collects what it says.</summary>
    public static Result RunProgram(string program, TimeSpan timeout, params string[] args)
    {
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in args)
        {
            // ArgumentList quotes each argument as needed, so one with spaces arrives whole.
            start.ArgumentList.Add(arg);
        }
        using var process = Process.Start(start) ?? throw new InvalidOperationException($"could not start {program}");
        return Collect(process, timeout);
    }

    private static Result Collect(Process process, TimeSpan timeout)
    {
        // Both reads begin before the wait. A child that fills an unread pipe blocks on its next
        // write and would never exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeout))
        {
            // The whole tree is killed because the child may have started processes of its own,
            // such as the game under RunProgram, that would outlive it.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game ran past {timeout}");
        }
        return new Result(process.ExitCode, output.Result, error.Result);
    }

    /// <summary>Starts the game and hands back the running process, its output and errors redirected.</summary>
    public static Process Start(IDictionary<string, string?>? environment, params string[] args) =>
        StartIn(AppContext.BaseDirectory, environment, args);

    private static Process StartIn(string workingDirectory, IDictionary<string, string?>? environment, string[] args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        // The library path comes first; the arguments after it go to the game.
        start.ArgumentList.Add(Executable);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        if (environment is not null)
        {
            // The start info begins with this process's own variables, so those not named here are
            // inherited and a null value takes an inherited one away.
            foreach (var (key, value) in environment)
            {
                if (value is null)
                {
                    start.Environment.Remove(key);
                }
                else
                {
                    start.Environment[key] = value;
                }
            }
        }
        return Process.Start(start) ?? throw new InvalidOperationException("could not start the game");
    }
}

using System.Diagnostics;

namespace Durnax.Tests.Desktop.Window;

/// <summary>A real process that a test started and ends.</summary>
sealed class Launched : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(90);

    readonly Process process;
    readonly List<string> errorLines = [];
    readonly Task<string> errors;

    public Launched(string? display, string program, params string[] arguments)
        : this(display, program, arguments, [])
    {
    }

    Launched(string? display, string program, string[] arguments, (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        process = Process.Start(start)!;
        errors = ReadErrors();
    }

    /// <summary>Starts one of our programs, which the build has put beside the tests.</summary>
    public static Launched Ours(string? display, string assembly, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"), .. arguments]);

    /// <summary>Starts one of our programs with these environment variables set.</summary>
    public static Launched Ours(string? display, (string Name, string Value)[] variables, string assembly, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"), .. arguments], variables);

    /// <summary>Waits until it writes a line that starts so on its error stream.</summary>
    public async Task ComplainsOf(string start)
    {
        for (var waited = TimeSpan.Zero; !HasSaid(start); waited += TimeSpan.FromMilliseconds(2))
        {
            if (process.HasExited || waited > Patience)
                throw new TimeoutException($"It never said \"{start}\": {await errors}");
            await Task.Delay(2);
        }
    }

    bool HasSaid(string start)
    {
        lock (errorLines)
            return errorLines.Any(line => line.StartsWith(start, StringComparison.Ordinal));
    }

    async Task<string> ReadErrors()
    {
        while (await process.StandardError.ReadLineAsync() is { } line)
            lock (errorLines)
                errorLines.Add(line);
        lock (errorLines)
            return string.Join('\n', errorLines);
    }

    public async Task<string> NextLine() =>
        await process.StandardOutput.ReadLineAsync().WaitAsync(Patience) ?? throw new EndOfStreamException(await errors);

    /// <summary>Hands it <paramref name="text"/> as all of its standard input.</summary>
    public async Task Tell(string text)
    {
        await process.StandardInput.WriteAsync(text);
        process.StandardInput.Close();
    }

    public async Task<string[]> RestOfOutput() =>
        (await process.StandardOutput.ReadToEndAsync().WaitAsync(Patience)).Split('\n', StringSplitOptions.RemoveEmptyEntries);

    public async Task<(int ExitCode, string[] ErrorLines)> End()
    {
        await process.WaitForExitAsync().WaitAsync(Patience);
        return (process.ExitCode, (await errors).Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    /// <summary>Asks it to end, as a log-out does.</summary>
    public void Terminate()
    {
        using var kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // Given the chance, a virtual screen takes its socket with it.
        if (!process.HasExited && OperatingSystem.IsLinux())
            Terminate();
        if (!process.WaitForExit(TimeSpan.FromSeconds(5)))
            process.Kill();

        process.Dispose();
    }
}

/// <summary>A test that needs Xvfb and xdotool.</summary>
sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs an X server.";
}

/// <summary>A test of several cases that needs Xvfb and xdotool.</summary>
sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute() => Skip = OperatingSystem.IsLinux() ? null : "It needs an X server.";
}

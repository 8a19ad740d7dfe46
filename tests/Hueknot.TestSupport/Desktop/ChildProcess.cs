using System.Collections.Concurrent;
using System.Diagnostics;

namespace Hueknot.TestSupport;

/// <summary>
/// A program that a test runs and listens to, in a home of its own: its data, settings, cache and pictures folders are new
/// unless the test names them, so that a game it starts neither finds the player's game running nor changes a file of the
/// player's, nor one of another test's. Disposing it ends the program and removes that home.
/// </summary>
public sealed class ChildProcess : IDisposable
{
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly string m_Home = Directory.CreateTempSubdirectory("hueknot-child-").FullName;
    private readonly Process m_Process;
    private readonly BlockingCollection<string> m_Lines = [];
    private readonly ConcurrentQueue<string> m_Errors = [];
    private readonly Thread[] m_Readers;

    /// <param name="environment">Changes to this process's variables, which may name other folders; null removes one.</param>
    public ChildProcess(IEnumerable<string> command, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(command.First(), command.Skip(1));
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        foreach (var (name, value) in ScratchHome.Variables(m_Home))
            start.Environment[name] = value;
        foreach (var (name, value) in environment)
        {
            if (value is null)
                start.Environment.Remove(name);
            else
                start.Environment[name] = value;
        }
        m_Process = Process.Start(start)!;
        m_Readers =
        [
            Listen(m_Process.StandardOutput, m_Lines.Add, m_Lines.CompleteAdding),
            Listen(m_Process.StandardError, m_Errors.Enqueue),
        ];
    }

    /// <summary>The lines of its standard error so far.</summary>
    public IReadOnlyList<string> Errors => [.. m_Errors];

    /// <summary>The command that runs the assembly of <paramref name="type"/>.</summary>
    public static string[] DotNet(Type type, params string[] arguments) => DotNet(AppContext.BaseDirectory, type, arguments);

    /// <summary>The same, from a copy of the program in <paramref name="folder"/>.</summary>
    public static string[] DotNet(string folder, Type type, params string[] arguments) =>
    [
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
        Path.Combine(folder, type.Assembly.GetName().Name + ".dll"),
        .. arguments,
    ];

    /// <summary>The next line of its standard output.</summary>
    public string ReadLine() => m_Lines.TryTake(out string? line, Patience) ? line : throw Failure("wrote no further line");

    /// <summary>Waits for its end and answers the lines of its standard output that have not been read.</summary>
    public string[] ReadToEnd()
    {
        WaitForExit();
        return [.. m_Lines.GetConsumingEnumerable()];
    }

    public int WaitForExit()
    {
        if (!m_Process.WaitForExit(Patience) || !m_Readers.All(reader => reader.Join(Patience)))
            throw Failure("did not end");
        return m_Process.ExitCode;
    }

    /// <param name="name">Such as "TERM".</param>
    public void Signal(string name)
    {
        using var kill = new ChildProcess(["sh", "-c", "kill -s \"$0\" \"$1\"", name, m_Process.Id.ToString()]);
        kill.WaitForExit();
    }

    /// <summary>Ends it at once, without a chance to tidy up.</summary>
    public void Kill() => m_Process.Kill();

    public void Dispose()
    {
        m_Process.Kill(entireProcessTree: true);
        m_Process.WaitForExit();
        foreach (var reader in m_Readers)
            reader.Join(Patience);
        m_Process.Dispose();
        Directory.Delete(m_Home, recursive: true);
    }

    // Threads of their own, because tests that block can starve the pool.
    private static Thread Listen(StreamReader stream, Action<string> onLine, Action? onEnd = null)
    {
        var thread = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
                onLine(line);
            onEnd?.Invoke();
        }) { IsBackground = true };
        thread.Start();
        return thread;
    }

    private TimeoutException Failure(string what) =>
        new($"{m_Process.StartInfo.FileName} {what}.\n{string.Join('\n', m_Errors)}");
}

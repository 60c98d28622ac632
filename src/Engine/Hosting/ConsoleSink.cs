namespace Tovrin.Engine.Hosting;

/// <summary>Writes log lines to standard output.</summary>
public static class ConsoleSink
{
    public static void Write(string line)
    {
#pragma warning disable RS0030 // the log's own way out to the console
        Console.Out.WriteLine(line);
#pragma warning restore RS0030
    }
}

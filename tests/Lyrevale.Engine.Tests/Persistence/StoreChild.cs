using System.Diagnostics;
using System.Reflection;

namespace Lyrevale.Engine.Tests.Persistence;

/// <summary>Starts the store child process (tests/Lyrevale.StoreCrashChild) with the same .NET host as the tests.</summary>
internal static class StoreChild
{
    public static ProcessStartInfo StartInfo(params string[] args)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(ChildPath());
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    /// <summary>
    /// Like <see cref="StartInfo"/>, but the child is held to the files' permission bits like an ordinary user:
    /// when the tests run as root, it runs through setpriv with every capability dropped.
    /// </summary>
    public static ProcessStartInfo StartInfoWithoutPrivileges(params string[] args)
    {
        var child = StartInfo(args);
        if (!Environment.IsPrivilegedProcess)
        {
            return child;
        }

        var start = new ProcessStartInfo("setpriv")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "--inh-caps=-all", "--bounding-set=-all", "--", child.FileName })
        {
            start.ArgumentList.Add(arg);
        }

        foreach (var arg in child.ArgumentList)
        {
            start.ArgumentList.Add(arg);
        }

        return start;
    }

    private static string ChildPath()
    {
        var path = typeof(StoreChild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "StoreCrashChildPath").Value!;
        Assert.True(File.Exists(path), $"The store child is not built at {path}.");
        return path;
    }

    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host && File.Exists(host) ? host : "dotnet";
}

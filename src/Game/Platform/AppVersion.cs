using System.Reflection;

namespace ZigzagKick.Game.Platform;

/// <summary>The version string of this build, as stores and stored values compare it.</summary>
public static class AppVersion
{
    public static string Current { get; } =
        typeof(AppVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";
}

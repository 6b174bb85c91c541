using Glimmerhold.Tests.Platform.Storage;

/// <summary>
/// Entry for the settings writer process of <see cref="SettingsKillTests"/>: the runtime calls
/// <c>StartupHook.Initialize</c> (a fixed name in no namespace) before the test assembly's own
/// empty entry point when DOTNET_STARTUP_HOOKS names this assembly. In a normal test run it is
/// never called.
/// </summary>
internal class StartupHook
{
    public static void Initialize()
    {
        var dir = Environment.GetEnvironmentVariable(SettingsKillTests.DirVariable);
        if (!string.IsNullOrEmpty(dir)) SettingsWriterChild.Run(dir);
    }
}

using App.Demo;
using Engine.Core;
using Engine.Desktop;
using Engine.Diagnostics;
using Engine.Hosting;

namespace App;

public static class Program
{
    public static int Main(string[] args)
    {
        AppOptions options;
        try { options = AppOptions.Parse(args); }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("Usage: App [--headless] [--frames N] [--screenshot FILE] [--data-dir DIR]");
            return 2;
        }
        Application.ConfigureDataPath(args);
        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    private static int RunHeadless(AppOptions options)
    {
        using var host = new HeadlessHost(dataPath: Application.PersistentDataPath);
        StartScenes();
        for (int i = 0; i < options.Frames && !Application.QuitRequested; i++) host.Step();
        return Application.ExitCode;
    }

    private static int RunWindow(AppOptions options)
    {
        using var host = new DesktopHost();
        StartScenes();
        host.Run(options.Frames);
        if (options.Screenshot is not null && !host.SaveScreenshot(options.Screenshot))
        {
            Log.Error($"Screenshot '{options.Screenshot}' failed.");
            return 1;
        }
        return Application.ExitCode;
    }

    private static void StartScenes()
    {
        QueltCore.Content.SettingsContent.Register();
        DemoScene.Register();
        QueltCore.Game.Contexts.PreProjectContext.InitializeOnLoad();
        SceneManager.LoadScene(DemoScene.Name);
    }
}

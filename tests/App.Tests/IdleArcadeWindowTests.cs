using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Injection;
using Engine.Rendering;
using QueltCore.Content;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Contexts;
using QueltSDK.Modules.IdleArcade.Components.Products;
using Raylib = Raylib_cs.Raylib;

namespace App.Tests;

/// <summary>
/// The idle-arcade test scene in a real window, steered by a real mouse drag (xdotool on the X server): the
/// character walks to the shelf, crates fly onto its back, it walks to the unit and they fly over. Screenshots of
/// each stage are kept in the test's folder (see the failure messages) while the test runs, and copied to the folder
/// named by QUELT_KEEP_SHOTS when it is set. The window opens on an
/// X server of the test's own, so the moved pointer disturbs no other window test running meanwhile.
/// </summary>
public sealed class IdleArcadeWindowTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static Vector3 CharacterPosition => GameObject.Find("Main Character")!.Transform.Position;

    private static ProductsCarrier CarryStack => GameObject.Find("Main Character")!.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    private static HandInUnitController Unit =>
        GameObject.Find(IdleArcadeTestScene.UnitName)!.GetComponent<GameObjectContext>()!.Container.Resolve<HandInUnitController>();

    private static bool StepUntil(DesktopHost host, Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            host.Step();
        }
        return condition();
    }

    private (Texture2D picture, string path) Take(DesktopHost host, string name)
    {
        var path = _folder.File(name + ".png");
        Assert.True(host.SaveScreenshot(path), $"the screenshot {name} was not written");
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)), $"{path} is not a PNG");
        return (picture, path);
    }

    /// <summary>Presses the left button mid-window and drags towards <paramref name="target"/> until the character is there.</summary>
    private static bool DragTo(DesktopHost host, Vector3 target)
    {
        var press = new Vector2(DesktopHost.DefaultWidth / 2f, DesktopHost.DefaultHeight * 0.7f);
        MouseTo(press);
        Xdo("mousedown 1");
        host.Step();
        bool arrived = StepUntil(host, () =>
        {
            var d = target - CharacterPosition;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() < 0.3f) return true;
            // Window rows grow downwards; world +Z is up the screen.
            var dir = Vector2.Normalize(flat);
            MouseTo(press + new Vector2(dir.X, -dir.Y) * 120f);
            return false;
        }, 900);
        Xdo("mouseup 1");
        host.Step();
        return arrived;
    }

    private static void MouseTo(Vector2 windowPoint)
    {
        var origin = Raylib.GetWindowPosition();
        Xdo($"mousemove {(int)(origin.X + windowPoint.X)} {(int)(origin.Y + windowPoint.Y)}");
    }

    private static void Xdo(string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false, RedirectStandardError = true })
            ?? throw new InvalidOperationException("Could not start xdotool.");
        if (!process.WaitForExit(TimeSpan.FromSeconds(10))) process.Kill();
        Assert.True(process.ExitCode == 0, $"xdotool {arguments} failed: {process.StandardError.ReadToEnd()}");
    }

    /// <summary>Distinct colours in a sampled grid: a blank or broken frame has a handful, the scene many.</summary>
    private static int Colours(Texture2D picture)
    {
        var seen = new HashSet<int>();
        for (int y = 0; y < picture.Height; y += 4)
            for (int x = 0; x < picture.Width; x += 4)
            {
                var c = picture.GetPixel32(x, y);
                seen.Add(c.R << 16 | c.G << 8 | c.B);
            }
        return seen.Count;
    }

    /// <summary>
    /// An X server of the test process's own (Xvfb picks a free display), named in DISPLAY until disposed. The server
    /// is started once and stopped by its id when the process exits: connections the window layer keeps open must not
    /// see it go away earlier.
    /// </summary>
    private sealed class PrivateDisplay : IDisposable
    {
        private static readonly Lazy<string> s_display = new(StartServer);
        private readonly string? _before = Environment.GetEnvironmentVariable("DISPLAY");

        public PrivateDisplay() => SetDisplay(s_display.Value);

        public void Dispose() => SetDisplay(_before);

        private static string StartServer()
        {
            var server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x1024x24 -nolisten tcp -noreset")
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            }) ?? throw new InvalidOperationException("Could not start Xvfb.");
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            AppDomain.CurrentDomain.ProcessExit += (_, _) =>
            {
                if (!server.HasExited) server.Kill();
            };
            var number = server.StandardOutput.ReadLine();
            if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb named no display.");
            return ":" + number.Trim();
        }

        // The window library reads the native environment, child processes .NET's copy: both are set.
        private static void SetDisplay(string? value)
        {
            Environment.SetEnvironmentVariable("DISPLAY", value);
            if (value is null) unsetenv("DISPLAY");
            else setenv("DISPLAY", value, 1);
        }

        [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
        private static extern int setenv(string name, string value, int overwrite);

        [System.Runtime.InteropServices.DllImport("libc", CharSet = System.Runtime.InteropServices.CharSet.Ansi)]
        private static extern int unsetenv(string name);
    }

    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(d => File.Exists(Path.Combine(d, tool)));

    [SkippableFact]
    public void A_mouse_drag_walks_the_character_to_the_shelf_and_the_unit_and_the_crates_fly_between_the_stacks()
    {
        Skip.IfNot(OnPath("Xvfb") && OnPath("xdotool"), "Xvfb or xdotool is not installed.");
        using var display = new PrivateDisplay();
        Skip.IfNot(DisplayProbe.CanOpenWindow(out var why), why);
        using var host = new DesktopHost();
        SettingsContent.Register();
        IdleArcadeTestScene.Register();
        PreProjectContext.InitializeOnLoad();
        SceneManager.LoadScene(IdleArcadeTestScene.Name);
        host.Step();
        var shelf = GameObject.Find("Crate Shelf")!.GetComponent<QueltSDK.Modules.IdleArcade.Components.Products.Storages.LimitedProductStorage>()!;
        Assert.True(StepUntil(host, () => shelf.count == IdleArcadeTestTuning.ShelfMax, 600), "the shelf never filled");
        var start = Take(host, "start");
        Assert.True(Colours(start.picture) > 40, $"the scene looks blank: {start.path}");
        var from = CharacterPosition;

        Assert.True(DragTo(host, IdleArcadeTestScene.ShelfSpot), $"the drag never brought the character to the shelf: {CharacterPosition}");
        Assert.True(Vector3.Distance(from, CharacterPosition) > 4f, "the character did not walk");
        Assert.True(StepUntil(host, () => CarryStack.count > 2, 600), "no crate reached the character's back");
        var collecting = Take(host, "collecting");
        Assert.True(StepUntil(host, () => CarryStack.count == IdleArcadeTestTuning.CarryCapacity, 900), $"the stack never filled ({CarryStack.count})");
        var full = Take(host, "full");

        Assert.True(DragTo(host, IdleArcadeTestScene.UnitSpot), $"the drag never brought the character to the unit: {CharacterPosition}");
        Assert.True(StepUntil(host, () => Unit.count > 2, 600), "no crate reached the unit");
        var handing = Take(host, "handing");
        Assert.True(StepUntil(host, () => CarryStack.count == 0 && Unit.savedCount == IdleArcadeTestTuning.CarryCapacity, 900),
            $"the hand-over never finished (carried {CarryStack.count}, saved {Unit.savedCount})");
        var done = Take(host, "done");
        foreach (var (picture, path) in new[] { collecting, full, handing, done })
            Assert.True(Colours(picture) > 40, $"a frame looks blank: {path}");
        if (Environment.GetEnvironmentVariable("QUELT_KEEP_SHOTS") is { Length: > 0 } keep)
            foreach (var f in Directory.GetFiles(_folder.Path, "*.png")) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)), true);
    }
}

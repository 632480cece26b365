using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Desktop;
using Engine.Injection;
using Engine.Mathematics;
using Engine.Rendering;
using QueltCore.Content;
using QueltCore.Content.IdleArcade;
using QueltCore.Game.Contexts;
using QueltCore.Game.Models.GameCurrencies;
using QueltSDK.Modules.IdleArcade.Components.Characters;
using QueltSDK.Modules.IdleArcade.Components.Products;
using QueltSDK.Modules.IdleArcade.Components.Products.Storages;
using Raylib = Raylib_cs.Raylib;

namespace App.Tests;

/// <summary>
/// The idle-arcade test scene in a real window, played with a real mouse (xdotool on the X server): the character is
/// dragged to the shelf, carries crates to the crate counter, visitors queue and pay into its pile, the character
/// picks the pile up and pays for the orb counter at its pay spot, which opens. Screenshots of each stage are kept
/// in the test's folder (see the failure messages) while the test runs, and copied as they are taken to the folder
/// named by QUELT_KEEP_SHOTS when it is set; the one of visitors in line is checked where the camera sees the visitors, the
/// bills on the pile and the pay spot. The window opens on an X server of the test's own, so the moved pointer
/// disturbs no other window test running meanwhile.
/// </summary>
public sealed class IdleArcadeWindowTests : IDisposable
{
    private readonly TempDataFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private static Vector3 CharacterPosition => GameObject.Find("Main Character")!.Transform.Position;

    private static ProductsCarrier CarryStack => GameObject.Find("Main Character")!.GetComponentInChildren<InteractorCharacterProductsCarrier>()!;

    private static DiContainer UnitContext(string name) => GameObject.Find(name)!.GetComponent<GameObjectContext>()!.Container;

    private static ServingUnitController Counter(string name) => UnitContext(name).Resolve<ServingUnitController>();

    /// <summary>Visitors standing in the crate counter's line or at its counter (behind it, north).</summary>
    private static List<VisitorCharacterView> InLine() =>
        [.. GameObject.FindObjectsByType<VisitorCharacterView>().Where(v =>
        {
            var d = v.Transform.Position - IdleArcadeTestScene.UnitPosition;
            return MathF.Abs(d.X) < 0.3f && d.Z > 0.8f && d.Z < 6f && v.aiPath is { } agent && agent.Velocity.LengthSquared() < 0.01f;
        })];

    private static double Balance => GameObject.FindFirstObjectByType<SceneContext>()!.Container.Resolve<PlayerSoftCurrencyCollectModel>().total;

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
        if (Environment.GetEnvironmentVariable("QUELT_KEEP_SHOTS") is { Length: > 0 } keep) File.Copy(path, Path.Combine(keep, name + ".png"), true);
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(path)), $"{path} is not a PNG");
        return (picture, path);
    }

    /// <summary>Presses the left button mid-window and drags towards <paramref name="target"/> until the character is there.</summary>
    private static bool DragTo(DesktopHost host, Vector3 target, float within = 0.3f)
    {
        var press = new Vector2(DesktopHost.DefaultWidth / 2f, DesktopHost.DefaultHeight * 0.7f);
        MouseTo(press);
        Xdo("mousedown 1");
        host.Step();
        bool arrived = StepUntil(host, () =>
        {
            var d = target - CharacterPosition;
            var flat = new Vector2(d.X, d.Z);
            if (flat.Length() < within) return true;
            // Window rows grow downwards; world +Z is up the screen.
            var dir = Vector2.Normalize(flat);
            MouseTo(press + new Vector2(dir.X, -dir.Y) * 120f);
            return false;
        }, 1200);
        Xdo("mouseup 1");
        host.Step();
        return arrived;
    }

    /// <summary>Drags through the corners and on to the target; true when every leg arrived.</summary>
    private static bool DragVia(DesktopHost host, Vector3 target, params Vector3[] corners) =>
        corners.All(c => DragTo(host, c, 0.6f)) && DragTo(host, target);

    /// <summary>Whether, within <paramref name="radius"/> pixels of where the camera sees <paramref name="world"/>, a pixel has the hue of <paramref name="colour"/> (lighting only scales it).</summary>
    private static bool Sees(Texture2D picture, Vector3 world, Color colour, int radius = 14)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        var want = Chroma(colour.R, colour.G, colour.B);
        for (var y = (int)screen.Y - radius; y <= (int)screen.Y + radius; y++)
            for (var x = (int)screen.X - radius; x <= (int)screen.X + radius; x++)
            {
                if (x < 0 || y < 0 || x >= picture.Width || y >= picture.Height) continue;
                var c = picture.GetPixel32(x, y);
                if (Vector3.Distance(Chroma(c.R, c.G, c.B), want) < 0.04f) return true;
            }
        return false;
    }

    private static Vector3 Chroma(float r, float g, float b)
    {
        var sum = r + g + b;
        return sum <= 0f ? Vector3.Zero : new Vector3(r, g, b) / sum;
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
    public void The_shop_is_played_with_the_mouse_visitors_queue_and_pay_into_the_pile_and_the_orb_counter_opens_at_its_pay_spot()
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
        var shelf = GameObject.Find("Crate Shelf")!.GetComponent<LimitedProductStorage>()!;
        Assert.True(StepUntil(host, () => shelf.count == IdleArcadeTestTuning.ShelfMax, 600), "the shelf never filled");
        var start = Take(host, "start");
        Assert.True(Colours(start.picture) > 40, $"the scene looks blank: {start.path}");
        var crates = Counter(IdleArcadeTestScene.UnitName);
        var pile = crates.view.moneyStorage;

        Assert.True(DragTo(host, IdleArcadeTestScene.ShelfSpot), $"the drag never brought the character to the shelf: {CharacterPosition}");
        Assert.True(StepUntil(host, () => CarryStack.count == IdleArcadeTestTuning.CarryCapacity, 1800), $"the stack never filled ({CarryStack.count})");
        Assert.True(DragTo(host, IdleArcadeTestScene.UnitSpot), $"the drag never brought the character to the counter: {CharacterPosition}");
        Assert.True(StepUntil(host, () => CarryStack.count == 0, 900), "the crates never went over");
        // Back off to where the camera frames the line, the pile and the pay spot at once.
        Assert.True(DragTo(host, new Vector3(-1f, 0f, 3.5f)), "the drag never stepped back from the counter");
        Assert.True(StepUntil(host, () => pile.amountCollected >= IdleArcadeTestTuning.OrbCounterPrice && InLine().Count >= 2, 6000),
            $"visitors never queued and paid enough (pile {pile.amountCollected}, in line {InLine().Count})");
        var line = Take(host, "line");
        var queued = InLine();
        foreach (var visitor in queued)
        {
            var body = visitor.Transform.Find("Body")!.GetComponent<MeshRenderer>()!.SharedMaterial!.Color;
            Assert.True(Sees(line.picture, visitor.Transform.Position + new Vector3(0f, 0.55f, 0f), body), $"a visitor in line is not seen at {visitor.Transform.Position}: {line.path}");
        }
        Assert.True(Sees(line.picture, IdleArcadeTestScene.UnitPileSpot + new Vector3(0f, 0.05f, 0f), IdleArcadeTestTuning.BillColor), $"no bills seen on the pile: {line.path}");
        Assert.True(Sees(line.picture, IdleArcadeTestScene.LockedUnitSpot, IdleArcadeTestTuning.PaySpotColor), $"the pay spot is not seen: {line.path}");

        Assert.True(DragVia(host, IdleArcadeTestScene.UnitPileSpot, new Vector3(-5.4f, 0f, 4f)), $"the drag never brought the character to the pile: {CharacterPosition}");
        Assert.True(StepUntil(host, () => Balance >= IdleArcadeTestTuning.OrbCounterPrice, 600), $"the pile never reached the balance ({Balance})");
        var picked = Take(host, "picked");
        Assert.True(DragVia(host, IdleArcadeTestScene.LockedUnitSpot, new Vector3(-5.4f, 0f, 4f), new Vector3(2.4f, 0f, 4f)),
            $"the drag never brought the character to the pay spot: {CharacterPosition}");
        var opening = UnitContext(IdleArcadeTestScene.LockedUnitName).Resolve<ServingUnitOpeningController>();
        var paying = Take(host, "paying");
        Assert.True(StepUntil(host, () => opening.isOpen && opening.view.isActive, 900), "paying never opened the orb counter");
        for (var i = 0; i < 30; i++) host.Step();
        var opened = Take(host, "opened");
        Assert.True(Sees(opened.picture, IdleArcadeTestScene.LockedUnitPosition + new Vector3(0f, 0.8f, -0.5f), IdleArcadeTestTuning.OrbCounterColor, 30),
            $"the orb counter is not seen: {opened.path}");
        foreach (var (picture, path) in new[] { line, picked, paying, opened })
            Assert.True(Colours(picture) > 40, $"a frame looks blank: {path}");
    }
}

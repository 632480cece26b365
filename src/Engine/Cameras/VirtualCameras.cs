using Engine.Hosting;

namespace Engine.Cameras;

/// <summary>
/// The running host's virtual cameras: those that are active (in activation order), the choice of the live one,
/// and a registry by name with the main camera ("Main") and a temporary main override.
/// Live rule: the highest <see cref="VirtualCamera.Priority"/> wins; among equals, the one activated most recently
/// (enabled, or its object activated) wins. Changing a priority does not count as an activation.
/// </summary>
public static class VirtualCameras
{
    public const string MainName = "Main";

    private static readonly List<VirtualCamera> s_active = new();
    private static readonly Dictionary<string, VirtualCamera> s_named = new(StringComparer.Ordinal);
    private static long s_stamp;
    private static VirtualCamera? s_main;
    private static VirtualCamera? s_tempMain;
    private static object? s_tempMainOwner;

    static VirtualCameras() => EngineRuntime.Started += Reset;

    /// <summary>Enabled virtual cameras on active objects, in the order they were activated.</summary>
    public static IReadOnlyList<VirtualCamera> Active => s_active;

    /// <summary>The camera the live rule picks now, or none when no virtual camera is active.</summary>
    public static VirtualCamera? Highest
    {
        get
        {
            VirtualCamera? best = null;
            foreach (var cam in s_active)
            {
                if (best == null || cam.Priority > best.Priority
                    || (cam.Priority == best.Priority && cam.ActivationStamp > best.ActivationStamp))
                    best = cam;
            }
            return best;
        }
    }

    /// <summary>Registers <paramref name="camera"/> under <paramref name="name"/>; false (and the first kept) when a living camera holds the name.</summary>
    public static bool Register(string name, VirtualCamera camera)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (camera == null) throw new ArgumentNullException(nameof(camera));
        if (s_named.TryGetValue(name, out var held) && held != null && !ReferenceEquals(held, camera)) return false;
        s_named[name] = camera;
        if (name == MainName) s_main = null;
        return true;
    }

    public static bool Unregister(string name)
    {
        if (name == MainName) s_main = null;
        return s_named.Remove(name);
    }

    /// <summary>The living camera registered under <paramref name="name"/>, or none.</summary>
    public static VirtualCamera? Get(string name)
    {
        if (!s_named.TryGetValue(name, out var cam)) return null;
        if (cam != null) return cam;
        s_named.Remove(name);
        return null;
    }

    /// <summary>
    /// The temporary main camera while one is set, else the camera registered as "Main" (looked up once and kept
    /// until it is destroyed or the name is registered again).
    /// </summary>
    public static VirtualCamera? Main
    {
        get
        {
            if (s_tempMain != null) return s_tempMain;
            if (s_main == null) s_main = Get(MainName);
            return s_main;
        }
    }

    /// <summary>The camera registered as "Main", ignoring any temporary override.</summary>
    public static VirtualCamera? RegisteredMain
    {
        get
        {
            if (s_main == null) s_main = Get(MainName);
            return s_main;
        }
    }

    public static VirtualCamera? TempMain => s_tempMain != null ? s_tempMain : null;

    /// <summary>Makes <paramref name="camera"/> the main camera until <see cref="ResetTempMain"/> is called with the same camera and owner.</summary>
    public static void SetTempMain(VirtualCamera camera, object? owner = null)
    {
        if (camera == null) throw new ArgumentNullException(nameof(camera));
        s_tempMain = camera;
        s_tempMainOwner = owner;
    }

    /// <summary>Clears the override when it is <paramref name="camera"/> set by <paramref name="owner"/>; false otherwise.</summary>
    public static bool ResetTempMain(VirtualCamera camera, object? owner = null)
    {
        if (!ReferenceEquals(s_tempMain, camera) || !Equals(s_tempMainOwner, owner)) return false;
        s_tempMain = null;
        s_tempMainOwner = null;
        return true;
    }

    internal static void Activate(VirtualCamera camera)
    {
        camera.ActivationStamp = ++s_stamp;
        if (!s_active.Contains(camera)) s_active.Add(camera);
    }

    internal static void Deactivate(VirtualCamera camera) => s_active.Remove(camera);

    private static void Reset()
    {
        s_active.Clear();
        s_named.Clear();
        s_stamp = 0;
        s_main = null;
        s_tempMain = null;
        s_tempMainOwner = null;
    }
}

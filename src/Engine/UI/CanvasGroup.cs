using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Group settings for a UI subtree. The alpha of every enabled group between an element and its canvas (up to
/// and including the first that ignores parent groups) multiply; the subtree is interactable only if every such
/// group is, and takes ray casts only if every such group blocks them.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float _alpha = 1f;

    public float Alpha { get => _alpha; set => _alpha = Math.Clamp(value, 0f, 1f); }
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    public bool IgnoreParentGroups { get; set; }

    public static float GetAlpha(Transform t) => Walk(t, 0);
    public static bool IsInteractable(Transform t) => Walk(t, 1) > 0f;
    public static bool BlocksRaycastsAt(Transform t) => Walk(t, 2) > 0f;

    // mode 0: alpha product; 1: interactable; 2: blocks raycasts. Stops at the root canvas.
    private static float Walk(Transform? t, int mode)
    {
        float result = 1f;
        for (; t is not null; t = t.Parent)
        {
            var go = t.GameObject;
            for (int i = 0; i < go.ComponentCount; i++)
            {
                if (go.GetComponentAt(i) is not CanvasGroup g || !g.IsAlive || !g.Enabled) continue;
                switch (mode)
                {
                    case 0: result *= g._alpha; break;
                    case 1: if (!g.Interactable) return 0f; break;
                    default: if (!g.BlocksRaycasts) return 0f; break;
                }
                if (g.IgnoreParentGroups) return result;
            }
            var canvas = go.GetComponent<Canvas>();
            if (canvas is not null && canvas.Enabled && canvas.IsRootCanvas) break;
        }
        return result;
    }
}

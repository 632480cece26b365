using Engine.Gui;
using Engine.Injection;
using QueltCore.Game.API;
using QueltCore.Game.Controllers;
using QueltCore.Game.SaveProperties.Api;

namespace QueltCore.CheatAndDebug;

/// <summary>
/// The cheat panel's save-domain switches: for all domains, the default domain and every named domain of the save
/// files, whether saving there is allowed. Each switch is a stored bool (group "SaveCheatsController", key the
/// domain name, "Default" or "All", default allowed) that the save files' domain rules are made to follow, with the
/// cheat panel as the one blocker, so a domain blocked in one run is blocked again from the start of the next; a
/// domain that appears during play gets its switch at once. While "All" is off every other switch shows not allowed
/// and can't be changed; switching it on again gives each domain its own switch back. A blocked domain's values
/// change in memory only; the other domains' files are written as ever. Does nothing without a cheat panel.
/// </summary>
public class SaveCheatsController : CoreController
{
    public const string All = "All";
    public const string Default = "Default";
    public const string Group = "SaveCheatsController";

    private readonly List<string> _domains = new();
    private Dictionary<string, BoolPrefsSaveProperty>? _domainEnableSaveProperties;

    [Inject(Optional = true)] public IDebugLogConsole? debugLogConsole { get; private set; }

    [Inject(Optional = true)] public ICheatPanelGUI? cheatPanelGUI { get; private set; }

    private static SaveDomainRules rules => FileSaveProperty.saveDomainRules;

    private static SaveDomainCollection collection => FileSaveProperty.saveDomainCollection;

    public override void Construct()
    {
        if (cheatPanelGUI is null) return;
        _domainEnableSaveProperties = new Dictionary<string, BoolPrefsSaveProperty>(StringComparer.Ordinal);
        ValidatePref(All);
        ValidatePref(null);
        foreach (var domain in collection.GetAllDomainNames()) ValidatePref(domain);
        collection.onChange.On(ValidatePref);
        cheatPanelGUI.onDraw.On(OnDraw);
    }

    public override void Dispose()
    {
        collection.onChange.Off(ValidatePref);
        cheatPanelGUI?.onDraw.Off(OnDraw);
        base.Dispose();
    }

    private void OnDraw(float width, float height) => DrawSaveDomainSwitchers(width);

    public void DrawSaveDomainSwitchers(float width)
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label("Save property domain save switchers");
        GuiLayout.BeginHorizontal();
        bool all = DrawAllDomain();
        bool enabled = Gui.Enabled;
        Gui.Enabled = enabled && all;
        DrawDefaultDomain();
        GuiLayout.EndHorizontal();

        _domains.Clear();
        _domains.AddRange(collection.GetAllDomainNames());
        _domains.Sort(StringComparer.Ordinal);
        for (int i = 0; i < _domains.Count; i += 3)
        {
            GuiLayout.BeginHorizontal();
            for (int k = i; k < Math.Min(i + 3, _domains.Count); k++) DrawDomain(_domains[k]);
            GuiLayout.EndHorizontal();
        }
        Gui.Enabled = enabled;
        if (rules.GetCountAlwaysAllowToSaveToDomains() > 0)
        {
            var names = new List<string>();
            rules.ForEachAlwaysAllowToSaveDomains(names.Add);
            GuiLayout.Label("Always allowed domains: " + string.Join(", ", names));
        }
        GuiLayout.EndVertical();
    }

    /// <summary>The "All" switch; gives whether it is on.</summary>
    public bool DrawAllDomain() => Switch(All, $"All domains [{rules.GetBlockersCountForAllDomains()}]");

    public void DrawDefaultDomain() => Switch(null, $"{Default} [{rules.GetBlockersCountForDefaultDomain()}]");

    public void DrawDomain(string domainName) => Switch(domainName, $"{domainName} [{rules.GetBlockersCountForDomain(domainName)}]");

    private bool Switch(string? domain, string text)
    {
        bool allowed = IsDomainSaveAllow(domain);
        bool now = GuiLayout.Toggle(allowed, text);
        if (now != allowed) SetDomainSaveAllow(domain, now);
        return now;
    }

    public bool IsDomainSaveAllow(string? domainName)
    {
        string key = KeyOf(domainName);
        if (key != All && rules.GetBlockersCountForAllDomains() > 0) return false;
        bool current = key == All ? rules.GetBlockersCountForAllDomains() == 0 : rules.IsAllowToSaveTo(domainName);
        if (GetPref(domainName).value == current) return current;
        ValidatePref(domainName);
        return key == All ? rules.GetBlockersCountForAllDomains() == 0 : rules.IsAllowToSaveTo(domainName);
    }

    public void SetDomainSaveAllow(string? domainName, bool value)
    {
        GetPref(domainName).value = value;
        ValidatePref(domainName);
    }

    /// <summary>Makes the domain rules follow the stored switch of <paramref name="domainName"/>.</summary>
    public void ValidatePref(string? domainName)
    {
        string key = KeyOf(domainName);
        bool allowed = GetPref(domainName).value;
        object blocker = cheatPanelGUI!;
        if (key == Default)
        {
            if (allowed) rules.UnblockDefaultDomain(blocker);
            else rules.BlockDefaultDomain(blocker, true);
        }
        else if (key == All)
        {
            if (allowed) rules.UnblockAllDomains(blocker);
            else rules.BlockAllDomainsExceptAllowed(blocker, true);
        }
        else if (allowed) rules.UnblockSavingTo(key, blocker);
        else rules.BlockSavingTo(key, blocker, true);
    }

    /// <summary>The stored switch of a domain, made on first use (default allowed).</summary>
    public BoolPrefsSaveProperty GetPref(string? domainName)
    {
        var map = _domainEnableSaveProperties ??= new Dictionary<string, BoolPrefsSaveProperty>(StringComparer.Ordinal);
        string key = KeyOf(domainName);
        if (!map.TryGetValue(key, out var pref))
        {
            pref = new BoolPrefsSaveProperty(key, true, Group);
            map.Add(key, pref);
        }
        return pref;
    }

    private static string KeyOf(string? domainName) => string.IsNullOrEmpty(domainName) ? Default : domainName;
}

using Engine.Core;
using Engine.Diagnostics;
using Engine.Gui;
using Engine.Injection;
using Engine.Services.Files;
using Engine.Services.Sharing;
using QueltCore.Game.API;

namespace QueltCore.Game.Controllers;

/// <summary>
/// Packs the save files and the collected log into one zip archive in the temporary cache folder and hands it to the
/// platform's sharing, so a player can send it to support. The staging folder is emptied first, so the archive holds
/// only the saves of now. The collected log comes from the log console, else from the engine's log collector.
/// A failed zip stops the export before sharing.
/// </summary>
public class ExportUserDataController : CoreController
{
    public const string SourceFolderName = "Saves";
    public const string StagingFolderName = "SaveDataExport";
    public const string LogsFileName = "logs.txt";
    public const string ArchiveSuffix = " SaveDataAndLogs.zip";
    public const string ShareMessage = "Save data and logs";
    public const string ShareTitle = "Sharing...";
    public const string DefaultSupportEmail = "support@quelt.games";

    [Inject(Optional = true)] public IDebugLogConsole? debugLogConsole { get; set; }
    [Inject(Optional = true)] public IShareService? shareService { get; set; }
    [Inject(Optional = true)] public IClipboard? clipboard { get; set; }

    /// <summary>The address shown and copied by the export panel.</summary>
    public string supportEmail { get; set; } = DefaultSupportEmail;

    /// <summary>The archive's full path; the product name is cleaned of characters a file name cannot hold.</summary>
    public static string archivePath =>
        Path.Combine(Application.TemporaryCachePath, SafeFileName(Application.ProductName) + ArchiveSuffix);

    public override void Construct()
    {
        base.Construct();
        Log.Info("Export user data controller removed");
    }

    /// <summary>
    /// Builds the archive and shares it. The result tells what the sharing really did; null when there is no share
    /// service or the archive could not be made (logged as an error, nothing shared).
    /// </summary>
    public ShareResult? Export()
    {
        var source = Path.Combine(Application.PersistentDataPath, SourceFolderName);
        var staging = Path.Combine(Application.TemporaryCachePath, StagingFolderName);
        var archive = archivePath;
        try
        {
            if (Directory.Exists(staging)) Directory.Delete(staging, recursive: true);
            Directory.CreateDirectory(staging);
            if (Directory.Exists(source))
                foreach (var file in Directory.GetFiles(source))
                    File.Copy(file, Path.Combine(staging, Path.GetFileName(file)), overwrite: true);
            File.WriteAllText(Path.Combine(staging, LogsFileName), debugLogConsole?.GetAllLogs() ?? Log.Collector.GetAllText());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
        }

        try
        {
            if (File.Exists(archive)) File.Delete(archive);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Exception(e);
        }

        var zipped = FolderZipper.Zip(staging, archive);
        if (!zipped.Succeeded)
        {
            // Sharing a path with no archive behind it would hand support nothing, or an old archive of other saves.
            Log.Error($"[ExportUserDataController] The saves and logs archive could not be made, nothing was shared: {zipped.Error}");
            return null;
        }

        if (shareService is null)
        {
            Log.Warning("No share service: the saves and logs archive was not shared");
            return null;
        }

        var result = shareService.ShareFile(archive, ShareMessage, ShareTitle);
        if (!result.Succeeded) Log.Warning($"The saves and logs archive was not shared ({result.Outcome}) {result.Error}");
        return result;
    }

    /// <summary>Puts the support address on the clipboard; false when there is no clipboard.</summary>
    public bool CopyEmail()
    {
        if (clipboard is null) return false;
        clipboard.SetText(supportEmail);
        return true;
    }

    /// <summary>The help panel: how to send the archive to support, with the share and copy buttons.</summary>
    public void OnDraw(float width, float height)
    {
        GuiLayout.BeginVertical("Box", GuiLayout.Width(width));
        GuiLayout.Label("If you have some problems with the game, you can share app saves and logs with us via email.");
        GuiLayout.Label("We guarantee in shared data there will be not any of your personal data.");
        GuiLayout.Label("This data can help us investigate the issues.");
        GuiLayout.Label(StepsText);
        GuiLayout.Label("Many Thanks!");
        if (GuiLayout.Button("Share saves and logs")) Export();
        GuiLayout.BeginHorizontal();
        GuiLayout.Label("Our E-mail: " + supportEmail);
        if (GuiLayout.Button("Copy E-mail")) CopyEmail();
        GuiLayout.EndHorizontal();
        GuiLayout.EndVertical();
    }

    private const string StepsText = "Steps:\n1. Click the button bellow\n2. In Share pop-up select share by E-mail/GMail.\n"
        + "3. Specify our email at 'To' field.\n4. Specify 'Subject' of mail.\n5. Enter message with an issue/problem that you have.\n6. Click Send.";

    private static string SafeFileName(string name)
    {
        var invalid = Path.GetInvalidFileNameChars();
        var chars = name.ToCharArray();
        for (var i = 0; i < chars.Length; i++)
            if (Array.IndexOf(invalid, chars[i]) >= 0 || chars[i] == '/' || chars[i] == '\\') chars[i] = '_';
        var cleaned = new string(chars).Trim();
        return cleaned.Length == 0 || cleaned == "." || cleaned == ".." ? "App" : cleaned;
    }
}

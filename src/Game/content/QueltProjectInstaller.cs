using QueltCore.Game.Installers.ProjectContext;

namespace QueltCore.Content;

/// <summary>The game's project installer: the framework's project services, nothing of the game's own yet.</summary>
public sealed class QueltProjectInstaller : QueltCoreProjectInstaller;

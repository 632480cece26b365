namespace Engine.Storage;

/// <summary>An entry of a stored set that could not be read: its name, its stored text ("name":value, as read) and why.</summary>
internal readonly record struct DamagedEntry(string Name, byte[] Stored, string Problem);

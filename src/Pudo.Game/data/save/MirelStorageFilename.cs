namespace Pudo.Game.Data;

/// <summary>The files of the tagged value store (one ".mirel" file each).</summary>
public enum MirelStorageFilename
{
    Main_Data,
    Settings_Data,
}

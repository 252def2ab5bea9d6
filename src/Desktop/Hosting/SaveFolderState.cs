namespace Conveyville.Desktop.Hosting;

/// <summary>How taking the save folder for a run went.</summary>
internal enum SaveFolderState
{
    /// <summary>The folder is usable and this process holds it for the run.</summary>
    Held,

    /// <summary>Another copy of the program holds the folder.</summary>
    Busy,

    /// <summary>The folder cannot be made or written (or there is none).</summary>
    Unusable,
}

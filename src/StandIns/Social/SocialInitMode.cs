namespace Conveyville.StandIns.Social;

/// <summary>How the social SDK stand-in behaves at its start.</summary>
public enum SocialInitMode
{
    /// <summary>Initialized from the beginning.</summary>
    AlreadyInitialized,

    /// <summary>Initializes when asked, then calls back.</summary>
    Initializes,

    /// <summary>Calls back without having initialized.</summary>
    CallsBackWithoutInit,

    /// <summary>The start request throws.</summary>
    Throws,
}

using Conveyville.Kit.Core;

namespace Conveyville.Kit.Ads;

/// <summary>One ad format object owned by <see cref="AdsManager"/>.</summary>
public abstract class AdTypeBase : IDisposable
{
    /// <summary>Whether the format can show an ad now.</summary>
    public virtual bool IsReady() => false;

    /// <summary>Shows an ad; answers whether it was handed to the service.</summary>
    public virtual bool Show() => false;

    /// <summary>Detaches the format from the services.</summary>
    public virtual void Dispose() => GC.SuppressFinalize(this);

    /// <summary>The advertising settings of this moment (defaults when the kit has no settings).</summary>
    internal static AdSettings Settings => PellwickSettings.Instance?.adSettings ?? AdsManager.MissingSettings;
}

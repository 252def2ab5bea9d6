namespace Conveyville.Game.Framework;

/// <summary>The no-connection notice the hub opens while the device is offline; it has no controls.</summary>
public sealed class UI_PopupInternet : UI_Popup
{
}

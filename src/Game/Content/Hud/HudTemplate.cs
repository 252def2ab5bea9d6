using System.Numerics;
using Conveyville.Game.Hud;
using Conveyville.Platform.Resources;
using Conveyville.Platform.SceneGraph;
using Conveyville.Platform.Ui;

namespace Conveyville.Game.Content.Hud;

/// <summary>
/// The template "UI_GameScene": a portrait phone HUD laid out on a 1080×1920 reference canvas that scales to
/// fit any window. Every child name the HUD and the game look up is made here.
/// </summary>
public static class HudTemplate
{
    /// <summary>The template's name, which is also the HUD type's name.</summary>
    public const string Name = nameof(UI_GameScene);

    /// <summary>The reference resolution of the layout.</summary>
    public static readonly Vector2 Reference = new(1080, 1920);

    /// <summary>Registers the template; its sprites are painted on the first copy and shared by every later one.</summary>
    public static void Register(ResourceRegistry resources)
    {
        ArgumentNullException.ThrowIfNull(resources);
        HudArt? art = null;
        resources.Register("Prefabs/UI/Scene/" + Name, new Template(Name, () => Build(art ??= new HudArt())));
    }

    /// <summary>Makes one HUD tree with its <see cref="UI_GameScene"/> component.</summary>
    public static SceneObject Build(HudArt art)
    {
        ArgumentNullException.ThrowIfNull(art);
        var root = new SceneObject(Name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>();
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = Reference;
        // Expand keeps the whole reference layout on screen: tall phones get more height, wide windows more width.
        scaler.MatchMode = ScreenMatchMode.Expand;

        HudTopBar.Build(root, art);
        HudSideButtons.Build(root, art);
        HudMachinePanel.Build(root, art);
        HudUpgradePanel.Build(root, art);
        HudOrderPanel.Build(root, art);
        HudModals.Build(root, art);
        HudTutorialMasks.Build(root, art);

        CheckContract(root);
        root.AddComponent<UI_GameScene>();
        return root;
    }

    /// <summary>
    /// Fails unless the tree holds what the HUD relies on: four colour buttons, four upgrade rows, four block
    /// counters, three order rows and at least three boost buttons.
    /// </summary>
    public static void CheckContract(SceneObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        Expect(root, nameof(UI_GameScene.BlockMachine_Color_Buttons_Group), 4, exactly: true);
        Expect(root, nameof(UI_GameScene.Scroll_Content), 4, exactly: true);
        Expect(root, nameof(UI_GameScene.BlockCount_Group), 4, exactly: true);
        Expect(root, nameof(UI_GameScene.Order_Group), 3, exactly: true);
        Expect(root, nameof(UI_GameScene.RV_Panel), 3, exactly: false);
        Expect(root, nameof(UI_GameScene.Mask_Panel), 7, exactly: false);
    }

    private static void Expect(SceneObject root, string name, int count, bool exactly)
    {
        var group = root.FindDescendant(name) ?? throw new InvalidOperationException($"the HUD template has no {name}");
        if (exactly ? group.ChildCount != count : group.ChildCount < count)
            throw new InvalidOperationException(
                $"the HUD template's {name} has {group.ChildCount} children, not {(exactly ? "" : "at least ")}{count}");
    }
}

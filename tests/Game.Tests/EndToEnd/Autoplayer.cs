using System.Globalization;
using Conveyville.Game.Framework;
using Conveyville.StandIns.Mediation;

namespace Conveyville.Game.Tests.EndToEnd;

/// <summary>
/// A player made of simple rules. Every <see cref="DecisionSeconds"/> of game time it looks at the screen (which
/// controls are shown and pressable, what the texts and pictures say) and taps what a player would, through the
/// engine's input like a finger; in between it only steps 60 Hz frames. It follows the tutorial's hints, takes
/// free offers, collects full buildings, moves on when the next village opens, buys what it can afford, claims
/// orders, keeps each machine on the colour the building being filled asks for, and watches videos for boosts
/// and the daily tickets.
/// </summary>
internal sealed class Autoplayer
{
    /// <summary>One frame at 60 Hz.</summary>
    public const double FrameSeconds = 1.0 / 60;

    // How long a panel's scale-in takes before its controls sit where they are drawn.
    private const int PanelSettleFrames = 21;

    private readonly Engine _engine;
    private readonly StandInAdMediation _ads;
    private readonly PointerDriver _finger;
    private readonly int _decisionFrames;
    private double _nextListVisit, _nextOrderVisit, _nextMachineVisit, _nextShopVisit;
    private int _machineCursor, _tutorialTries;

    public Autoplayer(GameHarness game, double decisionSeconds = 0.25)
    {
        _engine = game.Engine;
        _ads = game.StandIns.Mediation;
        _finger = new PointerDriver(_engine, FrameSeconds);
        DecisionSeconds = decisionSeconds;
        _decisionFrames = Math.Max(1, (int)Math.Round(decisionSeconds / FrameSeconds));
    }

    /// <summary>Game time between two looks at the screen.</summary>
    public double DecisionSeconds { get; }

    /// <summary>Taps made so far.</summary>
    public int Taps { get; private set; }

    /// <summary>What the player did last, for failure reports.</summary>
    public string LastAction { get; private set; } = "nothing yet";

    private static UI_GameScene Hud => Managers._gameUi ?? throw new InvalidOperationException("the game shows no HUD");

    private double Now => _engine.Time.GameSeconds;

    /// <summary>Plays until <paramref name="goal"/> holds or <paramref name="maxGameSeconds"/> of game time have passed; answers whether it held.</summary>
    public bool PlayUntil(Func<bool> goal, double maxGameSeconds)
    {
        var end = Now + maxGameSeconds;
        while (!goal())
        {
            if (Now >= end) return false;
            Decide();
            StepFrames(_decisionFrames);
        }
        return true;
    }

    /// <summary>Whether a full-screen ad, or the notice that announces one, covers the screen.</summary>
    public bool AnAdShows => _ads.IsShowingFullscreenAd || Shown(Hud.AdBreak_Panel);

    /// <summary>Steps frames until no ad covers the screen (at most a minute).</summary>
    public void WaitWhileAnAdShows()
    {
        for (var i = 0; i < 3600 && AnAdShows; i++) _engine.Step(FrameSeconds);
    }

    /// <summary>Taps <paramref name="button"/> when it is shown, pressable, on the screen and not covered; answers whether it did.</summary>
    public bool Press(Button? button) => TryTap(button, "press " + button?.Name);

    /// <summary>Taps a world object where it shows on the screen, when nothing of the HUD covers it.</summary>
    public void PressWorld(SceneObject target) => TapWorld(target, "press " + target.Name);

    /// <summary>Steps <paramref name="seconds"/> of 60 Hz frames without looking at the screen.</summary>
    public void Wait(double seconds) => StepFrames((int)Math.Round(seconds / FrameSeconds));

    /// <summary>One look at the screen and what it calls for.</summary>
    public void Decide()
    {
        var hud = Hud;
        // Nothing is pressable while an ad covers the screen or its notice announces it.
        if (AnAdShows) return;

        if (TutorialStep(hud) is { } step)
        {
            FollowTutorial(hud, step);
            return;
        }
        if (Shown(hud.Rv_Popup_Panel) && TryTap(hud.Rv_Popup_Panel!.FindChild(HudNames.FreeClaimButton)?.GetComponent<Button>(), "free boost")) return;
        if (TryTap(hud.NextStage_Button, "next village")) return;
        if (CollectBuilding()) return;
        if (TryTap(BuyButton(), "buy machine")) return;
        foreach (var boost in new[] { hud.RvDoubleSpawn_Button, hud.RvRailSpeedUp_Button, hud.RvVehicleSpeedUp_Button })
            if (TryTap(boost, "boost " + boost?.Name)) return;

        if (Now >= _nextShopVisit)
        {
            _nextShopVisit = Now + 60;
            VisitShop(hud);
        }
        else if (Now >= _nextListVisit)
        {
            _nextListVisit = Now + 2;
            VisitUpgradeList(hud);
        }
        else if (Now >= _nextMachineVisit)
        {
            _nextMachineVisit = Now + 1.5;
            VisitNextMachine(hud);
        }
        else if (Now >= _nextOrderVisit)
        {
            _nextOrderVisit = Now + 5;
            VisitOrders(hud);
        }
    }

    // ---- The tutorial: each hint asks for one thing; the player does that and nothing else.

    private static int? TutorialStep(UI_GameScene hud)
    {
        if (hud.Mask_Panel is not { ActiveInHierarchy: true } masks) return null;
        for (var i = 0; i < masks.ChildCount; i++)
            if (masks.GetChild(i).ActiveSelf) return i;
        return null;
    }

    private void FollowTutorial(UI_GameScene hud, int step)
    {
        switch (step)
        {
            case 0:
            case 4:
                TryTap(BuyButton(), $"tutorial {step}: buy machine");
                break;
            case 1:
                TryTap(hud.Scroll_Button, "tutorial 1: open upgrades");
                break;
            case 2:
                if (!Shown(hud.Scroll_Panel)) Open(hud.Scroll_Button, "tutorial 2: open upgrades");
                TryTap(hud._scrollUpgButtons[0], "tutorial 2: buy vehicle");
                break;
            case 3:
                CollectBuilding();
                break;
            case 5:
                if (Shown(hud.BlockMachine_Panel)) TryTap(hud.BlockMachine_Close_Button, "close machine panel");
                // The hint points at one machine; a player who misses the right one tries the next.
                var machines = _engine.FindAllWithTag("BlockMachine");
                if (machines.Count > 0) TapWorld(machines[_tutorialTries++ % machines.Count], "tutorial 5: open machine");
                break;
            case 6:
                // The hint asks for a new colour: the one wanted, or when the machine has it already, any other.
                var colour = WantedColour(hud) is { } wanted && Pressable(hud._blockMachineColorButtons[wanted]) ? wanted : FirstPressableColour(hud);
                if (colour is { } c) TryTap(hud._blockMachineColorButtons[c], "tutorial 6: colour " + c);
                break;
        }
    }

    // ---- Regular play.

    private bool CollectBuilding()
    {
        foreach (var button in ActiveNamed(WorldNames.BuildButton))
            if (TryTap(button.GetComponent<Button>(), "collect " + button.Parent?.Parent?.Name)) return true;
        return false;
    }

    private Button? BuyButton() => ActiveNamed(WorldNames.BuyButton).Select(o => o.GetComponent<Button>()).FirstOrDefault(b => b is not null);

    private void VisitUpgradeList(UI_GameScene hud)
    {
        if (!Shown(hud.Scroll_Panel) && !Open(hud.Scroll_Button, "open upgrades")) return;
        // Cheapest first, as long as something is affordable.
        for (var guard = 0; guard < 20; guard++)
        {
            var cheapest = hud._scrollUpgButtons
                .Where(Pressable)
                .OrderBy(b => PriceOf(b!.SceneObject.FindChild(HudNames.UpgradePriceText)))
                .FirstOrDefault();
            if (cheapest is null || !TryTap(cheapest, "upgrade " + cheapest.SceneObject.Parent?.Name)) break;
        }
        TryTap(hud.Scroll_Close_Button, "close upgrades");
    }

    private void VisitNextMachine(UI_GameScene hud)
    {
        var machines = _engine.FindAllWithTag("BlockMachine");
        if (machines.Count == 0) return;
        var machine = machines[_machineCursor++ % machines.Count];
        if (Shown(hud.BlockMachine_Panel)) TryTap(hud.BlockMachine_Close_Button, "close machine panel");
        TapWorld(machine, "open machine " + machine.Name);
        if (!Shown(hud.BlockMachine_Panel)) return;
        StepFrames(PanelSettleFrames);
        for (var guard = 0; guard < 10 && TryTap(hud.BlockMachine_Upgrade_Button, "upgrade " + machine.Name); guard++) { }
        // The selected colour is the one whose button cannot be pressed.
        if (WantedColour(hud) is { } wanted && Pressable(hud._blockMachineColorButtons[wanted]))
            TryTap(hud._blockMachineColorButtons[wanted], "colour " + wanted);
        TryTap(hud.BlockMachine_Close_Button, "close machine panel");
    }

    private void VisitOrders(UI_GameScene hud)
    {
        if (!Open(hud.Order_Button, "open orders") || hud.Order_Group is not { } rows) return;
        for (var i = 0; i < rows.ChildCount; i++)
            TryTap(rows.GetChild(i).FindChild(HudNames.ClaimButton)?.GetComponent<Button>(), "claim order " + i);
        TryTap(hud.Order_Close_Button, "close orders");
    }

    private void VisitShop(UI_GameScene hud)
    {
        if (!Open(hud.Shop_Button, "open shop")) return;
        TryTap(hud.Product_Ticket_1, "daily tickets");
        TryTap(hud.Shop_Panel?.FindChild(HudNames.CloseButton)?.GetComponent<Button>(), "close shop");
    }

    /// <summary>The colour of the building being filled: the block picture on its counter, matched to the HUD's counters.</summary>
    private int? WantedColour(UI_GameScene hud)
    {
        var counter = ActiveNamed(WorldNames.BlockCountImg).Select(o => o.GetComponent<Image>()).FirstOrDefault(i => i?.Sprite is not null);
        if (counter is null || hud.BlockCount_Group is not { } group) return null;
        for (var i = 0; i < group.ChildCount && i < 4; i++)
            if (group.GetChild(i).GetComponent<Image>()?.Sprite == counter.Sprite) return i;
        return null;
    }

    private static int? FirstPressableColour(UI_GameScene hud)
    {
        for (var i = 0; i < hud._blockMachineColorButtons.Length; i++)
            if (Pressable(hud._blockMachineColorButtons[i])) return i;
        return null;
    }

    // ---- Looking and tapping.

    private bool Open(Button? opener, string what)
    {
        if (!TryTap(opener, what)) return false;
        StepFrames(PanelSettleFrames);
        return true;
    }

    private bool TryTap(Button? button, string what)
    {
        if (!Pressable(button) || OnScreenPoint(button!.SceneObject) is not { } point) return false;
        // Only what is not covered: the top-most thing under the point must be the button or a part of it.
        if (!IsPartOf(_engine.Ui.RaycastPointer(point).Target, button.SceneObject)) return false;
        Tap(point, what);
        return true;
    }

    private void TapWorld(SceneObject target, string what)
    {
        if (Camera.Main is not { } camera) return;
        var screen = camera.WorldToScreenPoint(target.Transform.Position);
        var point = new Vector2(screen.X, screen.Y);
        if (screen.Z <= 0 || !IsOnScreen(point)) return;
        // A panel or a world control over the object would take the tap.
        var top = _engine.Ui.RaycastPointer(point);
        if (top.IsUi || top.Target?.GetComponent<RectTransform>() is not null) return;
        Tap(point, what);
    }

    private void Tap(Vector2 point, string what)
    {
        _finger.Tap(point);
        Taps++;
        LastAction = string.Create(CultureInfo.InvariantCulture, $"{what} at {Now:F1} s");
    }

    private static bool IsPartOf(SceneObject? hit, SceneObject control)
    {
        for (var o = hit; o is not null; o = o.Parent)
            if (o == control) return true;
        return false;
    }

    private static bool Shown(SceneObject? o) => o is { ActiveInHierarchy: true };

    private static bool Pressable(Button? button) => button is not null && button.SceneObject.ActiveInHierarchy && button.IsInteractable();

    private Vector2? OnScreenPoint(SceneObject o) =>
        o.GetComponent<RectTransform>()?.ScreenCenter is { } point && IsOnScreen(point) ? point : null;

    private bool IsOnScreen(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X <= _engine.Screen.Width && p.Y <= _engine.Screen.Height;

    /// <summary>Every active object of that name in the scene shown, in scene order.</summary>
    private List<SceneObject> ActiveNamed(string name)
    {
        var found = new List<SceneObject>();
        foreach (var root in _engine.Scenes.ActiveScene.Roots)
            root.Walk(o =>
            {
                if (o.Name == name && o.ActiveInHierarchy) found.Add(o);
            });
        return found;
    }

    private static double PriceOf(SceneObject? priceText) =>
        priceText?.GetComponent<Text>()?.Content is { } content
        && double.TryParse(content, NumberStyles.Float, CultureInfo.InvariantCulture, out var price) ? price : double.MaxValue;

    private void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) _engine.Step(FrameSeconds);
    }
}

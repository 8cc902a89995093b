using System.Numerics;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// Lays the carousel's panels out around the strip's continuous position: the panel at the position stands in
/// front at full size, its neighbours step back, down and shrink, and panels four or more places away shrink
/// to nothing. Panels past the unlocked count are half transparent.
/// </summary>
public sealed class Example3DObjectCharacter1 : Component
{
    public const float LockedAlpha = 0.5f;

    public static Example3DObjectCharacter1? mee;

    static Example3DObjectCharacter1() => GameStatics.Register(static () => mee = null);

    public SwipeControl_level? swipe;
    public List<SceneObject> obj = new();
    public float minXPos;
    public float maxXPos = 115f;
    public float xDist;
    public float swipeSmoothFactor = 1f;
    public int totalUnlockedLevel;

    protected override void OnCreated() => mee = this;

    protected override void OnEnabled()
    {
        swipe ??= GetComponent<SwipeControl_level>();
        if (swipe is not null) swipe.currentValue = UnlockedLevels();
    }

    protected override void OnStart()
    {
        xDist = maxXPos - minXPos;
        int unlocked = UnlockedLevels();
        int lastPanel = PanelSpan();
        if (swipe is not null)
        {
            swipe.skipAutoSetup = false;
            swipe.clickEdgeToSwitch = false;
            var display = World.Display;
            swipe.mouseRect = new Rect(0f, 0f, display.Width, display.Height);
            swipe.maxValue = obj.Count - 1;
            swipe.currentValue = unlocked;
            swipe.partWidth = display.Width / lastPanel;
            swipe.Setup();
            swipe.startValue = unlocked;
        }
        swipeSmoothFactor = 1f / lastPanel;
        SetOpacityBasedOnEnabledLevels();
    }

    public void SetOpacityBasedOnEnabledLevels()
    {
        var settings = World.Settings;
        if (!settings.HasKey(StaticVaraiables.UnlockedLevelsNo)) settings.SetInt(StaticVaraiables.UnlockedLevelsNo, 0);
        totalUnlockedLevel = settings.GetInt(StaticVaraiables.UnlockedLevelsNo);
        for (int i = 0; i < obj.Count; i++)
        {
            if (!obj[i].Exists() || obj[i].GetComponent<Image>() is not { } image) continue;
            image.Colour = i > totalUnlockedLevel ? new Rgba(1f, 1f, 1f, LockedAlpha) : Rgba.White;
        }
    }

    protected override void OnFrame()
    {
        if (swipe is null) return;
        float s = swipe.smoothValue;
        float f = swipeSmoothFactor;
        for (int i = 0; i < obj.Count; i++)
        {
            var panel = obj[i];
            if (!panel.Exists()) continue;
            float d = MathF.Abs(i - s);
            float x = minXPos + xDist * f * (i - s);
            float y = (1f - MathF.Min(d, 2f)) * 0.4f;
            float z = (110f - MathF.Min(d, 4f)) * 0.005f;
            float k = (4f - MathF.Min(d, 4f)) * 1.5f;
            panel.LocalPosition = new Vector3(x - 1f, y, z);
            panel.LocalScale = new Vector3(k / 6f, k / 6f, k);
        }
    }

    /// <summary>The stored unlocked count as a panel of this strip, so an odd stored value cannot send the strip off its end.</summary>
    private int UnlockedLevels()
    {
        int stored = World.Settings.GetInt(StaticVaraiables.UnlockedLevelsNo);
        return obj.Count == 0 ? stored : StoredIndex.Clamp(World.Log, StaticVaraiables.UnlockedLevelsNo, stored, 0, obj.Count - 1);
    }

    /// <summary>Panels less one: the strip's length in panel steps. A strip of one panel has no steps to divide by.</summary>
    private int PanelSpan()
    {
        int span = obj.Count - 1;
        if (span >= 1) return span;
        World.Log.Warning("The level carousel needs at least two panels; it has " + obj.Count);
        return 1;
    }
}

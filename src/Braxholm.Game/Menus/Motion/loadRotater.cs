using System.Numerics;
using Braxholm.Platform;

namespace Braxholm.Game.Menus;

/// <summary>A loading indicator: it spins every frame, its text counts dots, and its background fades in.</summary>
public sealed class loadRotater : Component
{
    public const string LoadingText = "Loading.";
    public const int MaxTextLength = 10;
    public const float DegreesPerFrame = 3f;
    public const float DotsAfter = 1f;
    public const float DotEvery = 0.5f;
    public const float FadeDelay = 1f;
    public const float FadeSeconds = 2f;

    // The texts the dots step through, made once, so the indicator allocates nothing as it counts.
    private static readonly string[] Texts = BuildTexts();

    public SceneObject? bg;
    public Text? loadingTxt;

    protected override void OnCreated()
    {
        if (loadingTxt.Exists())
        {
            loadingTxt.Value = LoadingText;
            InvokeRepeating(nameof(DotStep), DotsAfter, DotEvery);
        }
        if (bg.Exists()) FadeIn(bg);
    }

    protected override void OnFrame() => Owner.Rotate(new Vector3(0f, 0f, -DegreesPerFrame));

    /// <summary>One more dot; past ten characters the text starts again from "Loading.".</summary>
    public void DotStep()
    {
        if (!loadingTxt.Exists()) return;
        var current = loadingTxt.Value;
        for (int i = 0; i < Texts.Length; i++)
        {
            if (current != Texts[i]) continue;
            loadingTxt.Value = i + 1 < Texts.Length ? Texts[i + 1] : LoadingText;
            return;
        }
        // A text the scene changed: count on from it.
        var longer = current + ".";
        loadingTxt.Value = longer.Length > MaxTextLength ? LoadingText : longer;
    }

    private static string[] BuildTexts()
    {
        var texts = new string[MaxTextLength - LoadingText.Length + 1];
        for (int i = 0; i < texts.Length; i++) texts[i] = LoadingText + new string('.', i);
        return texts;
    }

    /// <summary>From clear to the alpha the background was set up with.</summary>
    private void FadeIn(SceneObject background)
    {
        float alpha = 1f;
        foreach (var component in background.Components)
            if (component is IColoured coloured)
            {
                alpha = coloured.Colour.A;
                break;
            }
        foreach (var component in background.Components)
            if (component is IColoured coloured) coloured.Colour = coloured.Colour.WithAlpha(0f);
        World.Tweens.Fade(background, alpha, FadeSeconds).Delay(FadeDelay);
    }
}

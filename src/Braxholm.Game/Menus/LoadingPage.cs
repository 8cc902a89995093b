using System.Collections;
using Braxholm.Platform;
using Braxholm.Game.State;

namespace Braxholm.Game.Menus;

/// <summary>
/// The loading scene's page. Every scene change of the main flow passes through it: it waits 2 s with an
/// empty bar, then loads the scene named in <c>StaticVaraiables._SceneToLoad</c> in the background and lets it
/// take over as soon as it is ready.
/// </summary>
public sealed class LoadingPage : Component
{
    public Image? _goProgressBar;
    public Text? _goLoadingText;
    public SceneLoad? _AsyncProcess;

    public const float LoadDelay = 2f;

    /// <summary>A background load reads 0.9 once the scene is loaded and only waits to take over.</summary>
    private const float LoadedProgress = 0.9f;

    private static readonly string[] Percentages = BuildPercentages();

    protected override void OnStart()
    {
        if (_goProgressBar.Exists()) _goProgressBar.FillAmount = 0f;
        StartRoutine(LoadAfterDelay());
    }

    private IEnumerator LoadAfterDelay()
    {
        yield return Wait.Seconds(LoadDelay);
        var target = StaticVaraiables._SceneToLoad;
        if (!World.Scenes.Registry.Contains(target))
        {
            // Better a menu than a loading bar that never moves.
            World.Log.Warning($"LoadingScene: \"{target}\" is not a scene of the build; opening \"Menu_New\"");
            target = SceneNames.MenuNew;
        }
        _AsyncProcess = World.Scenes.LoadInBackground(target);
        if (_AsyncProcess is not null) _AsyncProcess.AllowActivation = true;
    }

    protected override void OnFrame()
    {
        if (_AsyncProcess is null) return;
        float shown = _AsyncProcess.Progress / LoadedProgress;
        if (_goProgressBar.Exists()) _goProgressBar.FillAmount = shown;
        if (_goLoadingText.Exists()) _goLoadingText.Value = PercentLabel(shown);
    }

    /// <summary>The whole percent of a fraction, as "50%"; a hair below a whole number (float error) counts as it.</summary>
    public static string PercentLabel(float fraction)
    {
        int percent = (int)Math.Floor(fraction * 100.0 + 1e-4);
        return Percentages[Math.Clamp(percent, 0, 100)];
    }

    private static string[] BuildPercentages()
    {
        var labels = new string[101];
        for (int i = 0; i <= 100; i++) labels[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        return labels;
    }
}

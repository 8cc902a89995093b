using Braxholm.Platform;

namespace Braxholm.Game.State;

/// <summary>Writes the first career opponent on a fresh install, if nothing has written it yet.</summary>
public sealed class PrefsSetting : Component
{
    protected override void OnEnabled()
    {
        var settings = World.Settings;
        if (settings.HasKey(PrefKeys.Carrer_AI)) return;
        settings.SetInt(PrefKeys.Carrer_AI, 0);
        World.Log.Info("Carrer_AI " + settings.GetInt(PrefKeys.Carrer_AI));
    }
}

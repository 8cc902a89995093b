/*
 * Carries the scene objects made by FightStage.Build to the wiring code; the fields outside the
 * lists stay null until the build step that sets them has run.
 */
using Braxholm.Platform;
using Braxholm.Game.Match;

namespace Braxholm.Game.Scenes;

/// <summary>The fight scene's places and props that components are wired to.</summary>
public sealed class FightStageParts
{
    public SceneObject MainCam = null!, MainCamTarget = null!;
    public Camera KOCam = null!;
    public SceneObject RingCentre = null!;

    public SceneObject FightPosPlayer = null!, PlayerRingEnd = null!, FightPosAI = null!, AIRingEnd = null!;

    public readonly List<SceneObject> Stadiums = new(), Rings = new();
    /// <summary>
    /// Light is looked up in the area's own hall by name suffix, so an area named FlashArea1 pairs
    /// with FlashLight1.
    /// </summary>
    public readonly List<(SceneObject Area, SceneObject Light)> Flashes = new();

    public SceneObject Cameraman = null!, CameramanSpot = null!;
    public SceneObject Punchbag = null!;
    public SceneObject BloodSplash = null!;

    public Referee Referee = null!;
    public ResultReferee ResultReferee = null!;

    public SceneObject ResultStage = null!;
    public SceneObject PlayerSpawnPos = null!, AISpawnPos = null!;
}

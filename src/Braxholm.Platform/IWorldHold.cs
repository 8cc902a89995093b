namespace Braxholm.Platform;

/// <summary>Steps in the scene's place while it is held; see <see cref="World.Hold"/>.</summary>
public interface IWorldHold
{
    /// <summary>One step of real time with the scene held. Clearing <see cref="World.Hold"/> here lets the next step run the scene again.</summary>
    void HeldStep(World world);
}

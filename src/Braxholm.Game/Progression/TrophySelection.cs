using Braxholm.Platform;

namespace Braxholm.Game.Progression;

public partial class Tournament_Handler
{
    /// <summary>
    /// The slots of one trophy's bracket display. Every slot carries an <see cref="Image"/> (the boxer's
    /// portrait); the opponent slots also carry a <see cref="Tournament_Index"/>. Entry 1 of <see cref="F1"/> is
    /// the player and entry 0 his first opponent; <see cref="S1"/> entry 0 and <see cref="T1"/> entry 1 are the
    /// player's places in the semi-final and the final.
    /// </summary>
    public sealed class TrophySelection
    {
        public string Name = "";
        public List<SceneObject> F1 = new();
        public List<SceneObject> F2 = new();
        public List<SceneObject> F3 = new();
        public List<SceneObject> F4 = new();
        public List<SceneObject> S1 = new();
        public List<SceneObject> S2 = new();
        public List<SceneObject> T1 = new();
        public SceneObject? Winner;
    }
}

using System.Numerics;

namespace Braxholm.Platform;

// A turn that only the picture sees: a host draws the object and everything under it turned by it about the
// object's own origin, while positions, volumes and hit tests keep the stepped pose. Reactions that must not
// change where anything is (a head snapping back from a punch) are laid on with it.
public sealed partial class SceneObject
{
    private Quaternion _drawnTurn = Quaternion.Identity;
    private bool _hasDrawnTurn;

    public Quaternion DrawnTurn
    {
        get => _drawnTurn;
        set
        {
            _drawnTurn = Quaternion.Normalize(value);
            _hasDrawnTurn = !_drawnTurn.IsIdentity;
        }
    }

    /// <summary>The world matrix the picture uses: <see cref="WorldMatrix"/> with the drawn turns of this object and its ancestors laid on.</summary>
    public Matrix4x4 DrawnWorldMatrix
    {
        get
        {
            var above = this;
            while (above is not null && !above._hasDrawnTurn) above = above._parent;
            return above is null ? WorldMatrix : ComposeDrawn();
        }
    }

    private Matrix4x4 ComposeDrawn()
    {
        var local = Matrix4x4.CreateScale(_localScale)
                  * Matrix4x4.CreateFromQuaternion(_hasDrawnTurn ? Quaternion.Normalize(_localRotation * _drawnTurn) : _localRotation)
                  * Matrix4x4.CreateTranslation(_localPosition);
        return _parent is null ? local : local * _parent.DrawnWorldMatrix;
    }
}

using System.Numerics;
using Fivefold.Engine;

namespace Fivefold.Game.Battle.Bosses;

/// <summary>Keeps an effect where it was placed relative to a body as the body moves, without becoming part of
/// the body (whose scale and drawing order would take it over). It goes when the body goes.</summary>
public sealed class FollowBody : Component
{
    private Transform? body;
    private Vector3 offset;

    public void Follow(Transform target)
    {
        body = target;
        offset = Transform.Position - target.Position;
    }

    protected override void LateUpdate()
    {
        if (body is null)
            return;
        if (body.GameObject.IsDestroyed || !body.GameObject.ActiveInHierarchy)
        {
            GameObject.Destroy(GameObject);
            body = null;
            return;
        }
        Transform.Position = body.Position + offset;
    }
}

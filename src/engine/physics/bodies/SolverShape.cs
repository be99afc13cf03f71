using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Korvena.Engine;

/// <summary>A collider as the solver sees it, in the space of the solver body that carries it.</summary>
sealed class SolverShape(RoundedBox local) : RigidBodyShape
{
    public override void SupportMap(in JVector direction, out JVector result) => local.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => point = local.Center;

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box)
    {
        var center = (Vector3)position + Vector3.Transform(local.Center, orientation);
        var reach = (local with { Rotation = (Quaternion)orientation * local.Rotation }).Reach;
        box = new JBoundingBox(center - reach, center + reach);
    }
}

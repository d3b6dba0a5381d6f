namespace Vornhald.Platform;

public sealed partial class Body
{
    private const int MostBounces = 4;

    // Slower than this into a surface, a body stays on it instead of chattering.
    private const float LeastBounce = 1;

    // A slide is aimed this slightly away from the surface, or rounding would have it hit again at once.
    private const float Lift = 0.005f;

    // How much of the way to rolling with the surface each touch takes the spin.
    private const float SpinGrip = 0.5f;

    private void Fly()
    {
        if (Shape<SphereCollider>() is { } sphere)
            Sweep(sphere);
        else
            position += velocity * Dt;

        if (!spin.IsTiny)
            rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(spin.Normalized, spin.Length() * Dt) * rotation);
        Show(position, rotation);
        Settle(supported: touching.Count > 0);
    }

    private void Sweep(SphereCollider sphere)
    {
        var filter = Filter.ForQuery(Physics.MetBy(sphere.Node.Layer)) with { Ignored = Ignored?.Root };
        float time = Dt;
        for (int i = 0; i < MostBounces; i++)
        {
            float speed = velocity.Length();
            if (!Physics.Colliders.Cast(position, velocity, speed * time, sphere.Piece.Radius, filter, out Hit hit))
            {
                position += velocity * time;
                return;
            }

            position += velocity * (hit.Distance / speed);
            time -= hit.Distance / speed;
            Bounce(hit.Normal, (sphere.Friction + hit.Collider.Friction) / 2, sphere.Piece.Radius);

            // Listeners find the body at the spot, and a bullet hits no second thing before it can be switched off.
            if (Touch(hit.Collider, hit.Point, hit.Normal))
                return;
        }
    }

    private void Bounce(Vector3 normal, float friction, float radius)
    {
        float impact = -Vector3.Dot(velocity, normal), rebound = impact > LeastBounce ? impact * Bounciness : 0;
        Vector3 slide = Blend.Towards(velocity + normal * impact, Vector3.Zero, friction * (impact + rebound));
        velocity = slide + normal * MathF.Max(rebound, slide.Length() * Lift);
        spin = Blend.Lerp(spin, (Vector3.Cross(normal, slide) / MathF.Max(radius, 0.001f)).Capped(MaxSpin), SpinGrip);
    }
}

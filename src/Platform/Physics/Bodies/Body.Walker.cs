namespace Vornhald.Platform;

// The capsule's lowest part is left out of collisions. A ray stands in for the legs, and carries it over doorsteps.
public sealed partial class Body
{
    private const float StepHeight = 0.45f;

    // Ground may be as steep as 55 degrees: its normal's height, and its rise for each metre.
    private const float FlatEnough = 0.57f;
    private const float SteepestRise = 1.43f;

    // Steps are taken at this speed on top of the slope's own, so that the view does not jump.
    private const float ClimbSpeed = 2;

    private const float TakeOffSpeed = 0.5f;
    private const float TopSpeed = 55;
    private const float Braking = 12;

    // A surface that leans less than this from the level is a floor or a ceiling, and pushes up or down.
    private const float LeastLean = 0.3f;

    private const int PushPasses = 3;
    private const float PushSpeed = 4;
    private const float WedgeDepth = 0.01f;

    // A glancing walker leans on its wall by this share of its speed, so as not to lose touch with it.
    private const float WallPressure = 0.1f;

    private bool grounded, driven;

    /// <summary>The way that a wall pushed in the last step; zero for none.</summary>
    private Vector3 wall;

    /// <summary>
    /// A walker that is driven into a wall keeps its speed along it, instead of just the share that points that way.
    /// </summary>
    public bool GlancesOffWalls { get; set; }

    private void Walk()
    {
        grounded &= velocity.Y < TakeOffSpeed;
        if (grounded)
            velocity = driven ? velocity.Flat : Blend.Towards(velocity.Flat, Vector3.Zero, Braking * Dt);
        if (driven && GlancesOffWalls)
            Glance();
        (velocity, driven, wall) = (velocity.Capped(TopSpeed), false, Vector3.Zero);

        if (Shape<CapsuleCollider>() is { Piece.Radius: > 0 } capsule)
        {
            var figure = new Figure(capsule, position);
            var filter = new Filter(Physics.MetBy(capsule.Node.Layer), MeetsWalkers: true) { Outweighs = Mass };

            // No stride is long enough to carry the capsule's axis through a wall.
            int strides = 1 + (int)(velocity.Length() * Dt / (figure.Radius / 2));
            for (int i = 0; i < strides; i++)
                Stride(figure, filter, Dt / strides);
        }
        else
        {
            position += velocity * Dt;
        }

        Show(position, rotation);
    }

    private void Glance()
    {
        float into = -Vector3.Dot(velocity, wall);
        if (into <= 0)
            return;
        Vector3 along = (velocity.Flat + wall * into).Normalized;
        velocity = (along - wall * WallPressure) * velocity.Flat.Length() + Vector3.Up * velocity.Y;
    }

    private void Stride(in Figure figure, in Filter filter, float time)
    {
        Vector3 start = position;
        position += velocity * time;
        Vector3 aim = position;
        bool wedged = KeepClear(figure, filter, (velocity.Length() + PushSpeed) * time);

        // A ceiling ends a jump, but presses nobody into the ground.
        position.Y = MathF.Max(position.Y, MathF.Min(start.Y, aim.Y));

        // Caught between two things, the push of one could carry the axis through the other.
        Filter scenery = filter with { MeetsWalkers = false };
        Vector3 move = position - start;
        if (position != aim
            && Physics.Colliders.Cast(start + figure.Low, move, move.Length() + WedgeDepth, radius: 0, scenery, out _))
            (position, wedged) = (start, true);

        float climb = (position - start).Flat.Length() * SteepestRise + ClimbSpeed * time;
        Stand(figure, scenery, start.Y, climb);
        if (wedged && !grounded && velocity.Y < 0)
            (position.Y, velocity.Y) = (start.Y, 0);
    }

    /// <summary>Pushes the capsule out of what it overlaps, and tells whether it is still wedged from below.</summary>
    private bool KeepClear(in Figure figure, in Filter filter, float farthest)
    {
        ReadOnlySpan<Piece> pieces = Physics.Colliders.Near(figure.BoundsAt(position).Grown(farthest), filter);
        bool pushed = true, wedged = false;
        for (int pass = 0; pass < PushPasses && pushed; pass++)
        {
            pushed = wedged = false;
            foreach (ref readonly Piece piece in pieces)
            {
                if (piece.Collider.Owner == this)
                    continue;
                float depth = figure.DepthIn(piece, position, out Vector3 point, out Vector3 normal);
                if (depth <= 0)
                    continue;

                PushOut(normal, depth, farthest);
                Touch(piece.Collider, point, normal);
                pushed = true;
                wedged |= depth > WedgeDepth && normal.Y > 0;
            }
        }

        return wedged;
    }

    // Walls push only sideways, however they lean, so that running at one never lifts the walker.
    private void PushOut(Vector3 normal, float depth, float farthest)
    {
        Vector3 way = normal.Flat.Length() < LeastLean ? new Vector3(0, MathF.Sign(normal.Y), 0) : normal.Flat.Normalized;
        position += way * MathF.Min(depth / Vector3.Dot(way, normal), farthest);
        velocity -= way * MathF.Min(Vector3.Dot(velocity, way), 0);
        wall = way.Flat;
    }

    private void Stand(in Figure figure, in Filter filter, float startHeight, float climb)
    {
        Vector3 hips = position + figure.Low;
        float reach = figure.Legs + (grounded ? StepHeight : 0);
        grounded = Physics.Colliders.Cast(hips, Vector3.Down, reach, radius: 0, filter, out Hit ground)
            && ground.Normal.Y >= FlatEnough;
        if (!grounded)
            return;

        float level = position.Y + figure.Legs - ground.Distance;
        position.Y = Math.Clamp(level, MathF.Min(position.Y, startHeight - climb), MathF.Max(position.Y, startHeight + climb));
        grounded = velocity.Y < TakeOffSpeed;
        if (grounded)
            velocity.Y = 0;
        Touch(ground.Collider, ground.Point, ground.Normal);
    }

    /// <summary>The part of the capsule above step height, relative to the body's position.</summary>
    private readonly struct Figure
    {
        private const int Halvings = 6;

        private readonly float length;

        public Figure(CapsuleCollider capsule, Vector3 position)
        {
            Radius = capsule.Piece.Radius;
            float height = capsule.Bounds.Size.Y;
            Legs = MathF.Min(Radius + StepHeight, height - Radius);
            Low = capsule.Piece.Center - position + Vector3.Up * (Legs - height / 2);
            length = height - Radius - Legs;
        }

        public float Radius { get; }

        /// <summary>The lower end of the axis.</summary>
        public Vector3 Low { get; }

        /// <summary>From there down to the soles.</summary>
        public float Legs { get; }

        public Bounds BoundsAt(Vector3 position) =>
            new Bounds(position + Low, position + Low + Vector3.Up * length).Grown(Radius);

        public float DepthIn(in Piece piece, Vector3 position, out Vector3 point, out Vector3 normal)
        {
            // The normal tells which way along the axis the piece comes closer.
            Vector3 center = position + Low + Vector3.Up * (length / 2);
            float distance = piece.DistanceTo(center, out normal), move = length / 4;
            for (int i = 0; i < Halvings && MathF.Abs(normal.Y) > 0.01f && distance - 2 * move < Radius; i++, move /= 2)
            {
                center.Y -= MathF.CopySign(move, normal.Y);
                distance = piece.DistanceTo(center, out normal);
            }

            point = center - normal * distance;
            return Radius - distance;
        }
    }
}

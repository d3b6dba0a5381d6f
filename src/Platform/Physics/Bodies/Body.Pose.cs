namespace Vornhald.Platform;

// The body keeps the true pose. Where its object is not as the body left it, the game has moved it.
public sealed partial class Body
{
    private Vector3 position, previousPosition, shownPosition;
    private Quaternion rotation, previousRotation, shownRotation;

    /// <summary>Shows the object between its last two steps, so that it glides at any frame rate.</summary>
    public bool Interpolate { get; set; }

    internal void BeginStep()
    {
        FollowNode();
        Show(position, rotation);
        (previousPosition, previousRotation) = (position, rotation);
    }

    internal void ShowBetweenSteps(float fraction)
    {
        if (!Interpolate)
            return;

        FollowNode();
        Quaternion turned = previousRotation == rotation ? rotation : Blend.Lerp(previousRotation, rotation, fraction);
        Show(Blend.Lerp(previousPosition, position, fraction), turned);
    }

    private void StartAtNode()
    {
        position = previousPosition = shownPosition = Node.Position;
        rotation = previousRotation = shownRotation = Node.Rotation;
    }

    /// <summary>A turn made in a fixed step is part of that step's motion, and may glide; any other shows at once.</summary>
    private void FollowNode(bool turnGlides = false)
    {
        if (Node.Position != shownPosition)
        {
            position = previousPosition = shownPosition = Node.Position;
            grounded = false;
            Disturb();
        }

        if (Node.Rotation != shownRotation)
        {
            rotation = shownRotation = Node.Rotation;
            if (!turnGlides)
                previousRotation = rotation;
            Disturb();
        }
    }

    private void Show(Vector3 place, Quaternion turn)
    {
        if (place != shownPosition)
            Node.Position = place;
        if (turn != shownRotation)
            Node.Rotation = turn;
        (shownPosition, shownRotation) = (Node.Position, Node.Rotation);
    }
}

namespace Vornhald.Platform;

/// <summary>One runtime's canvases: what the pointer and the keyboard do to them, and how they look.</summary>
public sealed partial class UserInterface
{
    /// <summary>The height of a scaled canvas, in its own units.</summary>
    public const float ReferenceHeight = 480;

    // A window narrower than 4:3 shrinks the interface instead of cutting it off.
    private const float NarrowestWidth = 640;

    private readonly Runtime runtime;
    private readonly List<Canvas> screenCanvases = [];
    private readonly List<Canvas> worldCanvases = [];
    private readonly Survey survey;
    private readonly PointerRouter pointers;

    internal UserInterface(Runtime runtime)
    {
        this.runtime = runtime;
        survey = new Survey(this);
        pointers = new PointerRouter(runtime, survey);
        Immediate = new ImmediateUi(runtime);
    }

    public ImmediateUi Immediate { get; }

    /// <summary>Pixels to a unit of a scaled canvas.</summary>
    public float Scale => MathF.Min(runtime.Display.Height / ReferenceHeight, runtime.Display.Width / NarrowestWidth);

    /// <summary>The player has a touch screen: a phone's, or one that has been touched.</summary>
    public bool UsesTouch => runtime.Device.IsPhone || runtime.Input.TouchSeen;

    /// <summary>The free mouse pointer, or the first finger, was over a control or a panel when this frame began.</summary>
    public bool IsPointerOverControl => pointers.IsMouseOverControl;

    /// <summary>The button or field that was last pressed, until something else is.</summary>
    public Widget? Selected { get; internal set; }

    internal TextField? Focused { get; private set; }

    public bool IsTouchOverControl(Touch touch) => survey.ObjectAt(touch.Position) is not null;

    /// <summary>The topmost object there that takes the pointer.</summary>
    public SceneObject? ObjectAt(Vector2 pixel) => SurveyScreen().ObjectAt(pixel);

    internal void Add(Canvas canvas)
    {
        List<Canvas> canvases = canvas.Kind == CanvasKind.World ? worldCanvases : screenCanvases;
        int place = canvases.Count;
        while (place > 0 && canvases[place - 1].SortOrder > canvas.SortOrder)
            place--;
        canvases.Insert(place, canvas);
    }

    internal void Remove(Canvas canvas) => (canvas.Kind == CanvasKind.World ? worldCanvases : screenCanvases).Remove(canvas);

    internal void GiveKeyboardTo(TextField? field)
    {
        Focused = field;
        runtime.Input.IsTyping = field is not null;
        if (field is not null)
            runtime.Input.SwallowHeldKeys();
    }

    internal void BeginFrame()
    {
        Immediate.BeginFrame();
        if (runtime.Device.IsDedicatedServer)
            return;

        if (!runtime.Input.IsPointerCaptured || runtime.Input.Touches.Count > 0)
            SurveyScreen();
        runtime.Log.Guard(pointers, static router => router.Route());
        if (Focused is not null)
            runtime.Log.Guard(Focused, static field => field.ReadKeyboard());
    }

    internal Survey SurveyScreen()
    {
        survey.Clear();
        foreach (Canvas canvas in screenCanvases)
            survey.Add(canvas);
        return survey;
    }
}

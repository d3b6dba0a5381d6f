/*
 * Forwards each property to the same service on the Runtime of the component's object, looked up
 * afresh at each read. Reading one before the object is in a scene throws, so constructors and
 * field initialisers cannot use them; OnWake and later callbacks can.
 */
namespace Vornhald.Platform;

// Short ways to the runtime's services, so that game code reads plainly.
public abstract partial class Component
{
    protected Clock Time => Runtime.Time;

    protected Log Log => Runtime.Log;

    protected RandomSource Random => Runtime.Random;

    protected Scene Scene => Runtime.Scene;

    protected Audio Audio => Runtime.Audio;

    protected Network Network => Runtime.Network;

    protected Web Web => Runtime.Web;

    protected Device Device => Runtime.Device;

    protected Display Display => Runtime.Display;

    protected Preferences Preferences => Runtime.Preferences;

    protected Resources Resources => Runtime.Resources;

    protected Input Input => Runtime.Input;

    protected Controls Controls => Runtime.Controls;

    protected UserInterface Ui => Runtime.Ui;

    protected Graphics Graphics => Runtime.Graphics;
}

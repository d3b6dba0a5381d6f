namespace Vornhald.Game;

// What each class carries. The soldier reads the stored loadout when he spawns.
public sealed partial class MenuControl
{
    private static readonly float[] PlainMagnifications = [1, 1.25f, 1.5f, 2], ScopeMagnifications = [5, 6, 8, 10];

    private string currentClass = Classes.Assault;

    /// <summary>The value under a key, or null; without a key, the whole loadout.</summary>
    public string? ClassGet(string className, string? key) =>
        key is null ? ClassLoadout.Stored(Preferences, className).Text : ClassLoadout.Stored(Preferences, className)[key];

    public void ClassSet(string className, string key, string value)
    {
        ClassLoadout changed = ClassLoadout.Stored(Preferences, className).With(key, value);
        Preferences.Set(className, changed.Text);
        Log.Info($"[Menu] saving to inventory >> {className}:{changed}");
    }

    public void SelectClass(string className)
    {
        currentClass = Classes.IsKnown(className) ? className : Classes.Assault;
        // Only those that are missing, so that one lost key does not take the other classes' loadouts with it.
        foreach (string each in Classes.All.Where(each => !Preferences.Has(each)))
            Preferences.Set(each, ClassLoadout.DefaultOf(each).Text);

        if (ClassGet(Classes.Support, null)!.Contains($"{ClassLoadout.Primary}({WeaponIds.MP40.ToText()})", StringComparison.Ordinal))
        {
            Preferences.Set(Classes.Support, ClassLoadout.DefaultOf(Classes.Support).Text);
            Log.Warning("[MenuControl] fixed support class primary weapon, changed from 2(mp40) to 5(mg42).");
        }

        Preferences.Set(PreferenceKeys.MyClass, currentClass);
        UpdateClassLoadout();
    }

    /// <summary>Clears away the keys under which weapons were once stored.</summary>
    public void DeleteWeaponData()
    {
        foreach (string key in (string[])["PrimaryWeapon", "SidearmWeapon", .. weaponProps.Select(weapon => weapon.model)])
            Preferences.Delete(key);
        Log.Warning("[Menu] Deleted weapon data.");
    }

    private void Choose(string key, string value)
    {
        ClassSet(currentClass, key, value);
        UpdateClassLoadout();
    }

    private void KeepMagnificationWithin(float[] choices)
    {
        if (NumberText.TryParse(ClassGet(currentClass, ClassLoadout.Magnification), out float stored)
            && Math.Clamp(stored, choices[0], choices[^1]) is var allowed && allowed != stored)
        {
            ClassSet(currentClass, ClassLoadout.Magnification, allowed.ToText());
        }
    }
}

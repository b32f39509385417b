using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Casting.MeadOfPoetry;

/// <summary>
/// The four switches of a casting circle. The overlays lie on the circle, so they and their switches show only while it is on;
/// it remembers them while it is off.
/// </summary>
public class CastingCircle : ObservableObject
{
    /// <summary>What is drawn over the field.</summary>
    public CastingCircleCode Drawn => Code.Shown;

    public bool ShowsOverlaySwitches => Circle;

    public CastingCircleCode Code
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            OnPropertyChanged(string.Empty);
        }
    }

    public bool Circle
    {
        get => Code.Circle;
        set => Change(Code with { Circle = value });
    }

    public bool MoonPhase
    {
        get => Code.MoonPhase;
        set => Change(Code with { MoonPhase = value });
    }

    public bool Numbers
    {
        get => Code.Numbers;
        set => Change(Code with { Numbers = value });
    }

    public bool Shading
    {
        get => Code.Shading;
        set => Change(Code with { Shading = value });
    }

    protected virtual void Change(CastingCircleCode code) => Code = code;
}

/// <summary>The circle of the Mead of Poetry, which is kept in the preferences.</summary>
public sealed class StoredCastingCircle(Preferences preferences) : CastingCircle, ISceneComponent
{
    private const string PpKeyCNew = "ppkCnew";
    private const string MoonPhaseKey = "mpKey";
    private const string NumbersKey = "numKey";
    private const string ShadeKey = "shadeKey";
    private const string OlderKey = "ppKeyCastCircle";

    public void Start()
    {
        var circle = preferences.GetString(OlderKey) switch { "on" => 1, "off" => 0, _ => preferences.GetInt(PpKeyCNew) };
        preferences.SetInt(PpKeyCNew, circle);
        preferences.DeleteKey(OlderKey);
        Code = new CastingCircleCode(IsOn(PpKeyCNew), IsOn(MoonPhaseKey), IsOn(NumbersKey), IsOn(ShadeKey));
    }

    protected override void Change(CastingCircleCode code)
    {
        Store(PpKeyCNew, code.Circle);
        Store(MoonPhaseKey, code.MoonPhase);
        Store(NumbersKey, code.Numbers);
        Store(ShadeKey, code.Shading);
        preferences.Save();
        Code = code;
    }

    private bool IsOn(string key) => preferences.GetInt(key) == 1;

    private void Store(string key, bool on)
    {
        if (on != IsOn(key))
            preferences.SetInt(key, on ? 1 : 0);
    }
}

using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Casting;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>Shows and hides the chosen skin's design on the home screen.</summary>
public sealed partial class HomeScreen : ObservableObject, IHomeSkin
{
    [ObservableProperty]
    public partial bool IsSkinDesignShown { get; private set; } = true;

    public void ShowSkinDesign() => IsSkinDesignShown = true;

    public void HideSkinDesign() => IsSkinDesignShown = false;
}

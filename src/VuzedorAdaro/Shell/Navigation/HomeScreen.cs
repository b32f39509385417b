using System.ComponentModel;
using CommunityToolkit.Mvvm.ComponentModel;
using VuzedorAdaro.Casting;

namespace VuzedorAdaro.Shell.Navigation;

/// <summary>Shows the chosen skin's design on the home screen while neither a mode of casting nor a screen of the menu covers it.</summary>
public sealed partial class HomeScreen : ObservableObject, IHomeSkin
{
    private readonly Menu _menu;

    public HomeScreen(Menu menu)
    {
        _menu = menu;
        menu.PropertyChanged += OnMenuChanged;
    }

    public bool IsSkinDesignShown => !IsCastingOpen && _menu.IsHome;

    [ObservableProperty]
    [NotifyPropertyChangedFor(nameof(IsSkinDesignShown))]
    private partial bool IsCastingOpen { get; set; }

    public void ShowSkinDesign() => IsCastingOpen = false;

    public void HideSkinDesign() => IsCastingOpen = true;

    private void OnMenuChanged(object? sender, PropertyChangedEventArgs change)
    {
        if (change.PropertyName == nameof(Menu.IsHome))
            OnPropertyChanged(nameof(IsSkinDesignShown));
    }
}

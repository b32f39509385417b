using CommunityToolkit.Mvvm.Input;

namespace VuzedorAdaro.Platform;

/// <summary>An outside page, and why it cannot be opened when it has no address.</summary>
/// <param name="Unset">Null while there is an address.</param>
public sealed record WebLink(IRelayCommand Open, string? Unset);

/*
 * Boxes each boolean once, so repeated reads return the same object.
 */
namespace VuzedorAdaro.Desktop.Controls;

/// <summary>Booleans for command parameters.</summary>
public static class Flag
{
    public static object True { get; } = true;

    public static object False { get; } = false;
}

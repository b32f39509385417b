namespace VuzedorAdaro.Shell.Information;

public static class AppVersionKYV
{
    public static string Version { get; } = typeof(AppVersionKYV).Assembly.GetName().Version!.ToString(3);
}

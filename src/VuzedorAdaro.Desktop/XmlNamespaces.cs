using Avalonia.Metadata;

// The app's own controls and art need no prefix in a view.
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "VuzedorAdaro.Desktop.Art")]
[assembly: XmlnsDefinition("https://github.com/avaloniaui", "VuzedorAdaro.Desktop.Controls")]

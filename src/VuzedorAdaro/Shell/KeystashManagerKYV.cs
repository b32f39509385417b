/*
 * Deletes a fixed list of preference keys when Start runs. The deletion repeats at every Start, so
 * a key that is in use again must leave the list.
 */
using VuzedorAdaro.Platform;

namespace VuzedorAdaro.Shell;

/// <summary>Removes the preference keys that only earlier versions used.</summary>
public sealed class KeystashManagerKYV(Preferences preferences) : ISceneComponent
{
    private static readonly string[] ObsoleteKeys =
    [
        "delete_user", "ppkey", "tglAgainDIY", "tglBackDIY", "tglDelete", "lang_key",
        "bmacKey", "redBackAmt", "redSaveAmt", "redCastAmt", "customSeconds", "vol_set",
    ];

    public void Start() => Array.ForEach(ObsoleteKeys, preferences.DeleteKey);
}

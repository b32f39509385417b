namespace VuzedorAdaro.Casting;

/// <summary>What casting needs of the journal.</summary>
public interface ICastJournal
{
    /// <summary>Records the date texts of a cast that is made now.</summary>
    void SaveCastedRunes(CastingMode mode);

    /// <returns>Whether the entry was stored; if not, the user has been told.</returns>
    bool ConfirmSaveJournalEntry(Reading reading);
}

/// <summary>Counts the user's actions toward the next advertisement.</summary>
public interface ICastingAds
{
    void ShowBackInterstitialVideo();

    void ShowCastAgainInterstitialVideo();

    void ShowSaveJournalInterstitialVideo();
}

namespace VuzedorAdaro.Casting;

/// <summary>What casting needs of the journal.</summary>
public interface ICastJournal
{
    /// <summary>Records the date texts of a cast that is made now.</summary>
    void SaveCastedRunes(CastingMode mode);

    /// <returns>The row of the entry that was stored; null when it was not, and the user has been told.</returns>
    long? ConfirmSaveJournalEntry(Reading reading);

    /// <summary>Whether the journal still holds the entry of this row, which the user may have deleted since.</summary>
    bool Holds(long row);
}

/// <summary>Counts the user's actions toward the next advertisement.</summary>
public interface ICastingAds
{
    void ShowBackInterstitialVideo();

    void ShowCastAgainInterstitialVideo();

    void ShowSaveJournalInterstitialVideo();
}

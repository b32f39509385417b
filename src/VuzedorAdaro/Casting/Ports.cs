namespace VuzedorAdaro.Casting;

/// <summary>What casting needs of the journal.</summary>
public interface ICastJournal
{
    /// <summary>Records the date texts of a cast that is made now.</summary>
    void SaveCastedRunes(CastingMode mode);

    /// <returns>The entry that was stored; null when it was not, and the user has been told.</returns>
    SavedEntry? ConfirmSaveJournalEntry(Reading reading);

    /// <summary>Whether the journal still holds the entry, which the user may have deleted since.</summary>
    bool Holds(SavedEntry entry);
}

/// <summary>A journal entry that a reading was saved in: its row and its identifier.</summary>
public readonly record struct SavedEntry(long Row, string Id);

/// <summary>Counts the user's actions toward the next advertisement.</summary>
public interface ICastingAds
{
    void ShowBackInterstitialVideo();

    void ShowCastAgainInterstitialVideo();

    void ShowSaveJournalInterstitialVideo();
}

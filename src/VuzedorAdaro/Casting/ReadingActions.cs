namespace VuzedorAdaro.Casting;

/// <summary>What saving, leaving and casting again do to the reading on screen, whether they were asked about or not.</summary>
public sealed class ReadingActions(ChooseSpread modes, ICastJournal journal, ICastingAds ads)
{
    /// <summary>A reading that is in the journal as it is now is not saved a second time.</summary>
    public void Save(ReadingScreen screen)
    {
        var reading = screen.Reading;
        if (screen.IsSaved || journal.ConfirmSaveJournalEntry(reading) is not { } entry)
            return;

        screen.MarkSaved(reading, entry);
        ads.ShowSaveJournalInterstitialVideo();
    }

    /// <summary>The reading stays stored, and comes back when the mode is opened again.</summary>
    public void Leave(ReadingScreen screen)
    {
        if (modes.Open != screen)
            return;

        modes.GoBack();
        ads.ShowBackInterstitialVideo();
    }

    public void CastAgain(ReadingScreen screen)
    {
        screen.CastAgain();

        // Runes that could not be put back stay, and the user has been told why; no advertisement speaks over that.
        if (!screen.BlRunesCasted)
            ads.ShowCastAgainInterstitialVideo();
    }
}

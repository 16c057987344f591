using ContentBuilder.Glossary;

namespace ContentBuilder.Tests;

/// <summary>How an entry is put together from a word's own senses and its base word's, on a small lexicon.</summary>
public sealed class EntryWriterTests : IDisposable
{
    private readonly SmallLexicon tables = new();

    public void Dispose() => tables.Dispose();

    /// <summary>SERÁ is a form of the verb "ser", never a being, which the noun "ser" is: its row of its own stays out.</summary>
    [Fact]
    public void AFormShowsItsBasesSensesOfOnePartOfSpeech()
    {
        var entries = FormAndBase(
            Language.es, "será", "ser", "ser v\tExistir, tener una cualidad\nser n\tLo que existe o vive\n", ["ser\tv\tExistir\twikt"]);

        Assert.Equal("ser\n1. Existir, tener una cualidad\n2. Lo que existe o vive", entries.Write("SER")?.Text);
        Assert.Equal("será (ser)\nExistir, tener una cualidad", entries.Write("SERA")?.Text);
    }

    /// <summary>A dictionary lists a word's nouns before its verbs, which says nothing of its forms: CLAPPED keeps the verb.</summary>
    [Fact]
    public void AFormShowsEveryPartOfSpeechOfADictionarysBase()
    {
        var entries = FormAndBase(
            Language.en, "clapped", "clap", "", ["clap\tn\tA sudden very loud noise\twn", "clap\tv\tStrike the palms together\twn"]);

        Assert.Equal("clap\n1. A sudden very loud noise\n2. Strike the palms together", entries.Write("CLAPPED")?.Text);
    }

    /// <summary>The entries of a lexicon of two everyday words, a form and its base, with our rows and the dictionary's lines.</summary>
    private EntryWriter FormAndBase(Language language, string form, string basis, string ownRows, string[] definitions)
    {
        tables.Of(language, (basis, "unused"));
        string[] words = [$"{basis}\t10", $"{form}\t10"];
        tables.Zip($"{language}.accepted.tsv.gz", words);
        tables.Zip($"{language}.everyday.tsv.gz", words);
        tables.Zip($"{language}.bases.tsv.gz", [$"{form}\t{basis}"]);
        tables.Zip($"{language}.definitions.tsv.gz", definitions);
        tables.Write($"{language}.senses.tsv", ownRows);
        return new EntryWriter(tables.Open(language));
    }
}

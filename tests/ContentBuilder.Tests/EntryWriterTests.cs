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
        tables.Of(Language.es, ("ser", "Existir"));
        tables.Zip("es.accepted.tsv.gz", ["ser\t10", "será\t10"]);
        tables.Zip("es.everyday.tsv.gz", ["ser\t10", "será\t10"]);
        tables.Zip("es.bases.tsv.gz", ["será\tser"]);
        tables.Write("es.senses.tsv", "ser v\tExistir, tener una cualidad\nser n\tLo que existe o vive\n");
        var entries = new EntryWriter(tables.Open(Language.es));

        Assert.Equal("ser\n1. Existir, tener una cualidad\n2. Lo que existe o vive", entries.Write("SER")?.Text);
        Assert.Equal("será (ser)\nExistir, tener una cualidad", entries.Write("SERA")?.Text);
    }

    /// <summary>A dictionary lists a word's nouns before its verbs, which says nothing of its forms: CLAPPED keeps the verb.</summary>
    [Fact]
    public void AFormShowsEveryPartOfSpeechOfADictionarysBase()
    {
        tables.Of(Language.en, ("clap", "A sudden very loud noise"));
        tables.Zip("en.accepted.tsv.gz", ["clap\t10", "clapped\t10"]);
        tables.Zip("en.everyday.tsv.gz", ["clap\t10", "clapped\t10"]);
        tables.Zip("en.bases.tsv.gz", ["clapped\tclap"]);
        tables.Zip("en.definitions.tsv.gz", ["clap\tn\tA sudden very loud noise\twn", "clap\tv\tStrike the palms together\twn"]);

        Assert.Equal("clap\n1. A sudden very loud noise\n2. Strike the palms together", new EntryWriter(tables.Open(Language.en)).Write("CLAPPED")?.Text);
    }
}

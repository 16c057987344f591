namespace ContentBuilder.Glossary;

/// <summary>The rule that chose the first sense of an entry, counted by the content build.</summary>
public enum Lead
{
    /// <summary>The word's first sense as its dictionary gives it.</summary>
    Dictionary,

    /// <summary>Our own sense, written where the dictionaries serve a much-used word badly.</summary>
    OurOwn,

    /// <summary>An inflected form without senses of its own: its base word's.</summary>
    BaseWord,

    /// <summary>The commonest spelling behind the tiles is an inflection, and its base word's sense leads the rarer spelling's.</summary>
    CommonestSpelling,

    /// <summary>The spelling is mostly a form of a commoner verb and hardly its own headword: Dutch KOM is "komen" before a bowl.</summary>
    VerbFormBeforeRareHomograph,

    /// <summary>An English plural that the dictionary gives senses of its own is mostly its commoner singular's: KINGS before a pair of kings.</summary>
    PluralBeforeItsIdiom,

    /// <summary>
    /// A German infinitive whose verb is seldom met in other forms is mostly a form of a noun or an adjective: REIHEN are rows
    /// before "reihen", WEITEN is "weit" before "weiten".
    /// </summary>
    FormBeforeRareVerb,

    /// <summary>Of two headwords of one spelling, the one whose forms are the more used: German "Ehe" before "ehe".</summary>
    CommonerHeadword,

    /// <summary>A sense of the modern dictionary before the old one's.</summary>
    ModernBeforeOld,

    /// <summary>A line that names what it speaks of before one that points back at a sense left out: "cette plante".</summary>
    NamedBeforePointingBack,

    /// <summary>A sense that says what the word means before a list of synonyms.</summary>
    SenseBeforeSynonyms,

    /// <summary>Another sense before a chemical element.</summary>
    ElementAfter,

    /// <summary>The everyday sense before a drug, sexual, archaic, regional or name sense.</summary>
    EverydayBeforeLate,

    /// <summary>A fit word's sense before that of a name, an abbreviation or a grim word of the same tiles.</summary>
    FitBeforeUnfit,

    /// <summary>The dictionaries have only synonyms for the word.</summary>
    SynonymsOnly,
}

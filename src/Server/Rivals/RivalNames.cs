namespace Server.Rivals;

public static class RivalNames
{
    private static readonly string[] GivenNames =
    [
        "Ada", "Bruno", "Chloé", "Daan", "Elena", "Felix", "Gosia", "Hugo", "Inês", "Jonas", "Kasia", "Luca", "Maëlle", "Nuno", "Olive",
        "Pablo", "Quinn", "Rosa", "Sven", "Tess", "Ugo", "Vera", "Wim", "Ximena", "Yann", "Zofia", "Anouk", "Bea", "Carlos", "Dora",
        "Emil", "Fleur", "Greta", "Henk", "Iris", "João", "Klara", "Léon", "Marta", "Nina", "Oskar", "Paola", "Rui", "Sanne", "Tomek",
        "Ulla", "Viola", "Wanda", "Arthur", "Bianca", "Colette", "Diego", "Edith", "Franco", "Gwen", "Hazel", "Ivo", "Jade", "Kuba",
        "Lotte", "Mateo", "Noor", "Otto", "Poppy", "Rafa", "Silvia", "Theo",
    ];

    /// <summary>
    /// By the service's language number, from 1: a motto and the names of that language's teams. The service has no Polish, and
    /// Polish players ask for English teams, so the Polish teams are filed under English, last so that the others keep their numbers.
    /// </summary>
    public static IReadOnlyList<(int Language, string Motto, string[] Names)> Teams { get; } =
    [
        (1, "Un mot par jour, et de la bonne humeur !",
            ["Les Plumes", "Mots Doux", "Belles Lettres", "Les Virgules", "Encre Bleue", "Café Croisé", "Les Hiboux", "Bons Mots"]),
        (2, "A word a day, and good company.",
            [
                "Night Owls", "Inkwells", "Vowel Play", "Tea and Tiles", "Moor Hens", "The Bookworms", "Spellbound", "Quiet Quills",
                "Early Birds", "Letter Box", "Heather Hill", "Lost for Words",
            ]),
        (3, "Jeden Tag ein Wort, in guter Gesellschaft.",
            ["Wortfüchse", "Tintenkleckse", "Leseratten", "Die Umlaute", "Federleicht", "Silbensalat", "Nachteulen", "Heidekraut"]),
        (4, "Una palabra al día y buena compañía.",
            ["Las Tildes", "Tinta Fresca", "Letras Vivas", "Los Búhos", "Sobremesa", "Pluma Ligera", "Club de la Eñe", "Buen Verbo"]),
        (5, "Elke dag een woord, in goed gezelschap.",
            ["Letterzetters", "De Inktvissen", "Woordenschat", "Boekenwurmen", "Koffietijd", "De Klinkers", "Nachtuilen", "Pennenvrucht"]),
        (6, "Uma palavra por dia, em boa companhia.",
            ["As Corujas", "Tinta Azul", "Boas Letras", "Os Acentos", "Café e Prosa", "Pena Leve", "Entrelinhas", "Maré de Letras"]),
        (7, "Una parola al giorno, in buona compagnia.",
            ["I Calamai", "Belle Parole", "Le Civette", "Punto e Virgola", "Penna d'Oca", "Caffè e Rime", "Gli Accenti", "Passaparola"]),
        (2, "Jedno słowo dziennie, w dobrym towarzystwie.",
            ["Nocne Sowy", "Kałamarze", "Mole Książkowe", "Ogonki", "Gęsie Pióro", "Kawa i Krzyżówki", "Słowotwórcy", "Wrzosy"]),
    ];

    /// <summary>Rivals with neighbouring numbers never share a given name.</summary>
    public static string Player(int number)
    {
        var chance = RivalPace.Chance($"name {number}");
        var name = GivenNames[number * 29 % GivenNames.Length];
        return chance.Next(4) switch
        {
            0 => name,
            1 => $"{name} {(char)('A' + chance.Next(26))}.",
            2 => $"{name}{chance.Next(50, 100)}",
            _ => $"{name.ToLowerInvariant()}_{chance.Next(2, 30)}",
        };
    }
}

using ContentBuilder;

if (args is not [var dataFolder, var contentFolder])
{
    Console.Error.WriteLine("Usage: dotnet run -c Release --project tools/ContentBuilder -- tools/ContentBuilder/data content");
    return 2;
}

try
{
    var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
    await Parallel.ForEachAsync(Enum.GetValues<Language>(), options, (language, _) =>
    {
        var content = LanguageContent.Build(dataFolder, language);
        content.WriteTo(contentFolder);
        Console.WriteLine($"{language}: {content.Files.Values.Sum(bytes => bytes.Length) / 1024} KB; {content.Report}");
        return ValueTask.CompletedTask;
    });

    return 0;
}
catch (Exception exception) when (exception is IOException or InvalidDataException or UnauthorizedAccessException)
{
    Console.Error.WriteLine(exception.Message);
    return 1;
}

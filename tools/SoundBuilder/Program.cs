using SoundBuilder;

if (args is not [var folder])
{
    Console.Error.WriteLine("Usage: SoundBuilder FOLDER    synthesises every sound into FOLDER (content/sounds); needs oggenc");
    return 2;
}

Directory.CreateDirectory(folder);
Parallel.ForEach([.. Effects.All(), .. Music.All()], sound => OggFile.Write(Path.Combine(folder, sound.Name + ".ogg"), sound.Samples));
return 0;

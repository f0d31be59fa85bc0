/*
 * Weaves one assembly from the command line: it reads the module, lets ModuleWeaver change it in
 * memory, and writes the result to a folder of its own before moving it into place. It returns 0
 * when done, 1 for the faults caught below, and 2 for wrong arguments.
 */
using Tovrel.Weaver;

if (args is not [string input, string referenceList, string output])
{
    Console.Error.WriteLine("Usage: Tovrel.Weaver <assembly> <file that lists its references> <woven assembly>");
    return 2;
}

try
{
    using var references = new ReferenceResolver(File.ReadAllLines(referenceList));
    using var module = ModuleDefinition.ReadModule(input, new ReaderParameters
    {
        InMemory = true,
        AssemblyResolver = references,
        SymbolReaderProvider = new DefaultSymbolReaderProvider(throwIfNoSymbol: false),
    });
    new ModuleWeaver(module, new RuntimeMembers(module, references)).Weave();

    // The assembly appears last and at once, so that an interrupted run is not taken for a finished one.
    string unfinished = Directory.CreateDirectory(output + ".unfinished").FullName;
    module.Write(
        Path.Combine(unfinished, Path.GetFileName(output)),
        new WriterParameters { WriteSymbols = module.HasSymbols, DeterministicMvid = true });
    // False sorts before true, which puts the assembly behind its symbols.
    foreach (string file in Directory.GetFiles(unfinished).OrderBy(file => Path.GetFileName(file) == Path.GetFileName(output)))
    {
        File.Move(file, Path.Combine(Path.GetDirectoryName(output)!, Path.GetFileName(file)), overwrite: true);
    }

    // This deletes only an empty folder, so it relies on the loop having moved every file.
    Directory.Delete(unfinished);
    return 0;
}
catch (Exception fault) when (fault is IOException or BadImageFormatException or AssemblyResolutionException)
{
    Console.Error.WriteLine($"{input}: error WEAVE: {fault.Message}");
    return 1;
}

using System.Reflection.PortableExecutable;
using Mono.Cecil;

namespace Engine.Scripting;

/// <summary>A parsed package, from which a linked one is made.</summary>
internal sealed class PackageImage
{
    private readonly byte[] _bytes;

    private PackageImage(byte[] bytes) => _bytes = bytes;

    public static PackageImage Read(byte[] bytes)
    {
        try
        {
            using var file = new PEReader(new MemoryStream(bytes));
            var sections = file.PEHeaders.SectionHeaders;
            if (sections.Any(section => (long)section.PointerToRawData + section.SizeOfRawData > bytes.Length))
            {
                throw new BadImageFormatException("It is cut short.");
            }

            new MetadataCheck(file).Run();
            using var module = ModuleDefinition.ReadModule(new MemoryStream(bytes));
            return module.Assembly is null
                ? throw new BadImageFormatException("It has no manifest.")
                : new PackageImage(bytes);
        }
        catch (Exception error)
        {
            // The parsers trust their input: damage shows as almost any kind of exception.
            throw new ScriptPackageException($"The logic package is not a whole assembly: {error.Message}", error);
        }
    }

    /// <summary>The package with its redirected calls rewritten.</summary>
    /// <exception cref="ScriptPackageException">It breaks the domain's rules, or can't be loaded at all.</exception>
    public byte[] Link(ScriptDomain domain)
    {
        var inspection = new PackageContext(domain: null);
        try
        {
            using var resolver = new HostAssemblyResolver();
            var reading = new ReaderParameters { AssemblyResolver = resolver };
            using var module = ModuleDefinition.ReadModule(new MemoryStream(_bytes), reading);
            new Linker(domain, module, inspection.Load(_bytes).ManifestModule).Run();

            // Code that was compiled ahead of time is left behind: it would not follow the rewritten calls.
            module.Attributes = (module.Attributes | ModuleAttributes.ILOnly) & ~ModuleAttributes.ILLibrary;
            var linked = new MemoryStream();
            module.Write(linked);
            return linked.ToArray();
        }
        catch (Exception error) when (error is not ScriptPackageException)
        {
            throw new ScriptPackageException($"The logic package can't be linked: {error.Message}", error);
        }
        finally
        {
            inspection.Unload();
        }
    }
}

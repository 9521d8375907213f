/*
 * Walks an assembly's metadata and collects type names on the way. Of opens the image, and the
 * constructor reads all of its type definitions: ReadType points the shared field current at the
 * set to fill, then passes base types, members and method bodies on to Visit and ReadMethod.
 * Signatures and attribute values are decoded for their side effect, as TypeCollector calls back
 * into Visit for the types they name. Methods of the XAML compiler are cached and merged into the
 * set of whatever calls them. SourceFilesOf stands apart and reads the debugging symbols.
 */
using System.Collections.Immutable;
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Brasswake.Core.Tests.Fixtures;

/// <summary>
/// What the compiled code of an assembly refers to, read from its metadata and IL, so that a fully qualified name counts
/// as much as a <c>using</c>: for each type of its own, the other types that its signatures, base types, attributes,
/// constraints, locals and method bodies name. Nested and compiler-made types count as their outermost type.
/// </summary>
internal sealed class CodeReferences
{
    // The compiled XAML of views with code behind them lies in their own classes. The compiler's shared methods count as
    // part of whatever calls them, and a dictionary of resources is built by a method named after its file.
    private const string XamlCompiler = "CompiledAvaloniaXaml";
    /// <summary>
    /// In a method's name, the path of the XAML file begins right after this mark.
    /// </summary>
    private const string XamlFileMark = ":/";

    /// <summary>
    /// Tells for an instruction's code what kind of operand follows it, and so how many bytes to
    /// step over. The keys are signed 16-bit values, so a two-byte code such as FE 01 is found
    /// under a negative number.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!)
        .ToDictionary(code => code.Value, code => code.OperandType);

    private readonly MetadataReader reader;
    private readonly PEReader image;
    /// <summary>
    /// Nested types share the set of their outermost type, so one set may be filled by several
    /// passes of ReadType.
    /// </summary>
    private readonly Dictionary<string, HashSet<string>> uses = [];
    private readonly TypeCollector collector;
    /// <summary>
    /// What each of the XAML compiler's methods refers to, kept because several callers may need
    /// the same one.
    /// </summary>
    private readonly Dictionary<MethodDefinitionHandle, HashSet<string>> sharedMethods = [];
    /// <summary>
    /// The set that Visit adds to. It has to point at the right owner before anything is decoded,
    /// because the collector's callbacks carry no owner of their own.
    /// </summary>
    private HashSet<string> current = [];

    private CodeReferences(PEReader image)
    {
        this.image = image;
        reader = image.GetMetadataReader();
        collector = new TypeCollector(this);
        ReferencedAssemblies =
            [.. reader.AssemblyReferences.Select(handle => reader.GetString(reader.GetAssemblyReference(handle).Name))];
        foreach (TypeDefinitionHandle type in reader.TypeDefinitions)
        {
            ReadType(type);
        }
    }

    // Everything is read while the image is open, and nothing after.

    /// <summary>For each type of the assembly's own, by full name, the full names of the types that it refers to.</summary>
    public IReadOnlyDictionary<string, HashSet<string>> Uses => uses;

    public ImmutableArray<string> ReferencedAssemblies { get; }

    public static CodeReferences Of(Assembly assembly)
    {
        // The PEReader closes the stream it was given, and the metadata can't be read once it is
        // disposed; the constructor therefore finishes all the reading before this method returns.
        using var image = new PEReader(File.OpenRead(assembly.Location));
        return new CodeReferences(image);
    }

    /// <summary>The source files of a type's methods, from the debugging symbols beside the assembly.</summary>
    public static ImmutableArray<string> SourceFilesOf(Type type)
    {
        using var image = new PEReader(File.OpenRead(type.Assembly.Location));
        // The symbols must be a portable .pdb with the assembly's name, in the same folder;
        // without one, opening it throws.
        using var symbols = MetadataReaderProvider.FromPortablePdbStream(
            File.OpenRead(Path.ChangeExtension(type.Assembly.Location, ".pdb")));
        MetadataReader pdb = symbols.GetMetadataReader();
        MetadataReader metadata = image.GetMetadataReader();
        // A method has the same row number in the symbols as in the assembly, so its handle serves
        // for both. Its document is nil when it has no lines of source or when they lie in several
        // files, and such a method adds nothing.
        return
        [
            .. metadata.TypeDefinitions
                .Where(handle => OutermostName(metadata, handle) == type.FullName)
                .SelectMany(handle => metadata.GetTypeDefinition(handle).GetMethods())
                .Select(method => pdb.GetMethodDebugInformation(method).Document)
                .Where(document => !document.IsNil)
                .Select(document => pdb.GetString(pdb.GetDocument(document).Name).Replace('\\', '/'))
                .Distinct(),
        ];
    }

    /// <summary>
    /// Climbs from a nested type to the one that encloses it until there is none. A nested type's
    /// own namespace is empty in the metadata, so the full name can only come from the outermost
    /// type.
    /// </summary>
    private static string OutermostName(MetadataReader metadata, TypeDefinitionHandle handle)
    {
        TypeDefinition type = metadata.GetTypeDefinition(handle);
        return type.GetDeclaringType() is { IsNil: false } outer
            ? OutermostName(metadata, outer)
            : Join(metadata.GetString(type.Namespace), metadata.GetString(type.Name));
    }

    private static string Join(string space, string name) => space.Length == 0 ? name : $"{space}.{name}";

    private void ReadType(TypeDefinitionHandle handle)
    {
        string owner = OutermostName(reader, handle);
        if (owner.StartsWith($"{XamlCompiler}.", StringComparison.Ordinal))
        {
            // The compiler's own types get no entry under their names; their methods are read for
            // the XAML files they build or when other code calls them.
            ReadXamlFiles(reader.GetTypeDefinition(handle));
            return;
        }

        if (!uses.TryGetValue(owner, out HashSet<string>? used))
        {
            uses[owner] = used = [];
        }

        current = used;
        TypeDefinition type = reader.GetTypeDefinition(handle);
        // An interface has no base type, and Visit passes over the nil handle.
        Visit(type.BaseType);
        Attributes(type.GetCustomAttributes());
        foreach (InterfaceImplementationHandle implementation in type.GetInterfaceImplementations())
        {
            Visit(reader.GetInterfaceImplementation(implementation).Interface);
        }

        GenericParameters(type.GetGenericParameters());
        foreach (FieldDefinitionHandle field in type.GetFields())
        {
            // The decoded result is thrown away: the collector has recorded the types by then.
            reader.GetFieldDefinition(field).DecodeSignature(collector, null);
            Attributes(reader.GetFieldDefinition(field).GetCustomAttributes());
        }

        foreach (PropertyDefinitionHandle property in type.GetProperties())
        {
            reader.GetPropertyDefinition(property).DecodeSignature(collector, null);
            Attributes(reader.GetPropertyDefinition(property).GetCustomAttributes());
        }

        foreach (EventDefinitionHandle handler in type.GetEvents())
        {
            Visit(reader.GetEventDefinition(handler).Type);
            Attributes(reader.GetEventDefinition(handler).GetCustomAttributes());
        }

        foreach (MethodImplementationHandle implementation in type.GetMethodImplementations())
        {
            // An explicit implementation names the interface's method that it stands for, which
            // leads to that interface.
            Visit(reader.GetMethodImplementation(implementation).MethodDeclaration);
        }

        foreach (MethodDefinitionHandle method in type.GetMethods())
        {
            ReadMethod(reader.GetMethodDefinition(method));
        }
    }

    private void ReadXamlFiles(TypeDefinition type)
    {
        string project = reader.GetString(reader.GetAssemblyDefinition().Name);
        foreach (MethodDefinitionHandle method in type.GetMethods())
        {
            string name = reader.GetString(reader.GetMethodDefinition(method).Name);
            if (name.IndexOf(XamlFileMark, StringComparison.Ordinal) is int mark and >= 0)
            {
                // In a project named App, a method name ending in ":/Views/Main.axaml" is cut to
                // "Views/Main.axaml", then "Views/Main", then "Views.Main", and is entered as
                // "App.Views.Main".
                string file = Path.ChangeExtension(name[(mark + XamlFileMark.Length)..], null).Replace('/', '.');
                // The set is copied, so that names added to this entry later don't get into the
                // cached one.
                uses[$"{project}.{file}"] = [.. SharedMethodUses(method)];
            }
        }
    }

    private HashSet<string> SharedMethodUses(MethodDefinitionHandle handle)
    {
        if (!sharedMethods.TryGetValue(handle, out HashSet<string>? used))
        {
            HashSet<string> caller = current;
            // The set is cached before the method is read, so a method that calls itself, directly
            // or through others, finds it there and the recursion ends.
            sharedMethods[handle] = current = used = [];
            ReadMethod(reader.GetMethodDefinition(handle));
            // The caller may be halfway through its own body, and its remaining references must go
            // into its own set again.
            current = caller;
        }

        return used;
    }

    private void ReadMethod(MethodDefinition method)
    {
        method.DecodeSignature(collector, null);
        Attributes(method.GetCustomAttributes());
        GenericParameters(method.GetGenericParameters());
        foreach (ParameterHandle parameter in method.GetParameters())
        {
            Attributes(reader.GetParameter(parameter).GetCustomAttributes());
        }

        // An abstract or external method has no IL, and its address is zero.
        if (method.RelativeVirtualAddress == 0)
        {
            return;
        }

        MethodBodyBlock body = image.GetMethodBody(method.RelativeVirtualAddress);
        if (!body.LocalSignature.IsNil)
        {
            reader.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
        }

        foreach (ExceptionRegion region in body.ExceptionRegions)
        {
            // A finally block or a filter has no caught type; its handle is nil and adds nothing.
            Visit(region.CatchType);
        }

        ReadInstructions(body.GetILReader());
    }

    /// <summary>
    /// Steps through the IL one instruction at a time. Each operand must be passed by its exact
    /// size, or the next byte read as a code would be part of an operand and the rest of the method
    /// would be misread.
    /// </summary>
    private void ReadInstructions(BlobReader il)
    {
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // FE is the first byte of a two-byte code: FE 01 becomes 0xFE01, which is -511 as a
            // short, the value under which OpCodes gives ceq.
            if (code == 0xFE)
            {
                code = (short)(0xFE00 | il.ReadByte());
            }

            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineSig
                    or OperandType.InlineTok or OperandType.InlineType:
                    Visit(MetadataTokens.EntityHandle(il.ReadInt32()));
                    break;
                case OperandType.InlineSwitch:
                    int targets = il.ReadInt32();
                    // A switch holds a count and then a four-byte offset for each target: with 3
                    // targets, 12 bytes are skipped after the count.
                    il.Offset += 4 * targets;
                    break;
                case OperandType.InlineI8 or OperandType.InlineR:
                    il.Offset += 8;
                    break;
                case OperandType.InlineVar:
                    il.Offset += 2;
                    break;
                case OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar:
                    il.Offset += 1;
                    break;
                case OperandType.InlineNone:
                    break;
                default:
                    // What remains takes four bytes: long branches, 32-bit integers,
                    // single-precision numbers and string tokens, none of which names a type.
                    il.Offset += 4;
                    break;
            }
        }
    }

    private void GenericParameters(GenericParameterHandleCollection parameters)
    {
        foreach (GenericParameterHandle parameter in parameters)
        {
            foreach (GenericParameterConstraintHandle constraint in reader.GetGenericParameter(parameter).GetConstraints())
            {
                Visit(reader.GetGenericParameterConstraint(constraint).Type);
            }
        }
    }

    private void Attributes(CustomAttributeHandleCollection attributes)
    {
        foreach (CustomAttributeHandle handle in attributes)
        {
            CustomAttribute attribute = reader.GetCustomAttribute(handle);
            Visit(attribute.Constructor);
            // The constructor gives the attribute's own type; decoding the values adds the types
            // given as typeof arguments.
            attribute.DecodeValue(collector);
        }
    }

    /// <summary>
    /// Adds to current whatever types a handle leads to, following members to their declaring types
    /// and signatures to their parts. Kinds without a case add nothing. A type that uses its own
    /// members gets its own name into its set.
    /// </summary>
    private void Visit(EntityHandle handle)
    {
        if (handle.IsNil)
        {
            return;
        }

        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                current.Add(OutermostName(reader, (TypeDefinitionHandle)handle));
                break;
            case HandleKind.TypeReference:
                current.Add(ReferenceName((TypeReferenceHandle)handle));
                break;
            case HandleKind.TypeSpecification:
                // A specification is a built-up type such as a generic instance: for List of Foo,
                // the collector is called for both List and Foo.
                reader.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(collector, null);
                break;
            case HandleKind.MethodDefinition:
                string declarer = OutermostName(reader, reader.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType());
                if (declarer.StartsWith($"{XamlCompiler}.", StringComparison.Ordinal))
                {
                    // What the shared method uses counts as used by its caller, so the link to
                    // those types isn't lost behind the compiler's class.
                    current.UnionWith(SharedMethodUses((MethodDefinitionHandle)handle));
                }

                current.Add(declarer);
                break;
            case HandleKind.FieldDefinition:
                current.Add(OutermostName(reader, reader.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType()));
                break;
            case HandleKind.MemberReference:
                MemberReference member = reader.GetMemberReference((MemberReferenceHandle)handle);
                Visit(member.Parent);
                // A member reference may be a field or a method, and each signature has to be
                // decoded as its own kind, or the decoder throws.
                if (member.GetKind() == MemberReferenceKind.Method)
                {
                    member.DecodeMethodSignature(collector, null);
                }
                else
                {
                    member.DecodeFieldSignature(collector, null);
                }

                break;
            case HandleKind.MethodSpecification:
                MethodSpecification instantiation = reader.GetMethodSpecification((MethodSpecificationHandle)handle);
                // A call of a generic method names the method and its type arguments separately,
                // so both have to be visited.
                Visit(instantiation.Method);
                instantiation.DecodeSignature(collector, null);
                break;
            case HandleKind.StandaloneSignature:
                StandaloneSignature signature = reader.GetStandaloneSignature((StandaloneSignatureHandle)handle);
                // An indirect call carries the signature of a method here.
                if (signature.GetKind() == StandaloneSignatureKind.Method)
                {
                    signature.DecodeMethodSignature(collector, null);
                }
                else
                {
                    signature.DecodeLocalSignature(collector, null);
                }

                break;
        }
    }

    private string ReferenceName(TypeReferenceHandle handle)
    {
        TypeReference type = reader.GetTypeReference(handle);
        // A nested type's reference has the enclosing type's reference as its scope, so the climb
        // ends at the outermost type, as in OutermostName.
        return type.ResolutionScope.Kind == HandleKind.TypeReference
            ? ReferenceName((TypeReferenceHandle)type.ResolutionScope)
            : Join(reader.GetString(type.Namespace), reader.GetString(type.Name));
    }

    // An attribute's arguments are read by their types' names, qualified with the assembly where they are not ours.
    private string QualifiedName(TypeReferenceHandle handle)
    {
        TypeReference type = reader.GetTypeReference(handle);
        string name = reader.GetString(type.Name);
        return type.ResolutionScope.Kind switch
        {
            HandleKind.TypeReference => $"{QualifiedName((TypeReferenceHandle)type.ResolutionScope).Split(',')[0]}+{name}",
            HandleKind.AssemblyReference => $"{Join(reader.GetString(type.Namespace), name)}, " +
                reader.GetAssemblyReference((AssemblyReferenceHandle)type.ResolutionScope).GetAssemblyName().FullName,
            _ => Join(reader.GetString(type.Namespace), name),
        };
    }

    /// <summary>
    /// An attribute stores an enumeration's value in the width of its underlying type, without
    /// saying which. The type is therefore looked up at run time, and one that can't be found
    /// throws, since a guessed width would misread the values after it.
    /// </summary>
    private static PrimitiveTypeCode UnderlyingTypeOf(string enumeration)
    {
        if (Type.GetType(enumeration) is { IsEnum: true } type)
        {
            return Type.GetTypeCode(Enum.GetUnderlyingType(type)) switch
            {
                TypeCode.Byte => PrimitiveTypeCode.Byte,
                TypeCode.SByte => PrimitiveTypeCode.SByte,
                TypeCode.Int16 => PrimitiveTypeCode.Int16,
                TypeCode.UInt16 => PrimitiveTypeCode.UInt16,
                TypeCode.UInt32 => PrimitiveTypeCode.UInt32,
                TypeCode.Int64 => PrimitiveTypeCode.Int64,
                TypeCode.UInt64 => PrimitiveTypeCode.UInt64,
                _ => PrimitiveTypeCode.Int32,
            };
        }

        throw new InvalidOperationException($"{enumeration} is no enumeration that this test can find.");
    }

    /// <summary>Records every type that a signature names, and gives it by name for reading attributes.</summary>
    private sealed class TypeCollector(CodeReferences code)
        : ISignatureTypeProvider<string, object?>, ICustomAttributeTypeProvider<string>
    {
        private const string SystemType = "System.Type";

        public string GetTypeFromDefinition(MetadataReader reader, TypeDefinitionHandle handle, byte rawTypeKind)
        {
            code.Visit(handle);
            TypeDefinition type = reader.GetTypeDefinition(handle);
            string assembly = reader.GetAssemblyDefinition().GetAssemblyName().FullName;
            // For Inner within N.Outer, the outer call gives "N.Outer, Lib, ..."; it is cut at the
            // first comma, and "+Inner" and the assembly are put after it. The assembly's name
            // lets Type.GetType find the type.
            return type.GetDeclaringType().IsNil
                ? $"{Join(reader.GetString(type.Namespace), reader.GetString(type.Name))}, {assembly}"
                : $"{GetTypeFromDefinition(reader, type.GetDeclaringType(), rawTypeKind).Split(',')[0]}+" +
                    $"{reader.GetString(type.Name)}, {assembly}";
        }

        public string GetTypeFromReference(MetadataReader reader, TypeReferenceHandle handle, byte rawTypeKind)
        {
            code.Visit(handle);
            return code.QualifiedName(handle);
        }

        public string GetTypeFromSpecification(
            MetadataReader reader, object? genericContext, TypeSpecificationHandle handle, byte rawTypeKind)
        {
            // The visit decodes the specification through this same collector, which records its
            // parts; the empty name is just a filler for the caller.
            code.Visit(handle);
            return "";
        }

        // An attribute names a type by its text, as typeof gives it.
        public string GetTypeFromSerializedName(string name)
        {
            code.current.Add(name.Split(',')[0].Split('+')[0]);
            return name;
        }

        public PrimitiveTypeCode GetUnderlyingEnumType(string type) => UnderlyingTypeOf(type);

        /// <summary>
        /// The name may come with its assembly after a comma. Asking for the comma keeps out names
        /// that merely begin alike, such as System.TypeCode.
        /// </summary>
        public bool IsSystemType(string type) => type == SystemType || type.StartsWith($"{SystemType},", StringComparison.Ordinal);

        public string GetSystemType() => SystemType;

        public string GetPrimitiveType(PrimitiveTypeCode typeCode) => typeCode.ToString();

        /// <summary>
        /// The element type was recorded when its own name was asked for, so this and the methods
        /// below only have to give some text back.
        /// </summary>
        public string GetSZArrayType(string elementType) => $"{elementType}[]";

        public string GetArrayType(string elementType, ArrayShape shape) => $"{elementType}[,]";

        public string GetByReferenceType(string elementType) => $"{elementType}&";

        public string GetPointerType(string elementType) => $"{elementType}*";

        public string GetPinnedType(string elementType) => elementType;

        /// <summary>
        /// The type arguments have already been through the collector by now, so leaving them out
        /// of the name loses no reference.
        /// </summary>
        public string GetGenericInstantiation(string genericType, ImmutableArray<string> typeArguments) => genericType;

        public string GetGenericMethodParameter(object? genericContext, int index) => "";

        public string GetGenericTypeParameter(object? genericContext, int index) => "";

        public string GetModifiedType(string modifier, string unmodifiedType, bool isRequired) => unmodifiedType;

        public string GetFunctionPointerType(MethodSignature<string> signature) => "";
    }
}

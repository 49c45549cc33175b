/*
 * Finds type uses by walking metadata tables and raw IL. For each call UsesOf builds a fresh set
 * and a TypeCollector that fills it: signatures go straight to the collector, while single tokens
 * go through Note, which reduces a member to its declaring type. Body steps through a method's
 * instructions, passing on the tokens it meets and skipping other operands by size. Nested types
 * are scanned only when asked for themselves; FolderGraph does so and groups them by outermost
 * type.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Latchkey.Architecture.Tests;

/// <summary>
/// Which of an assembly's own types each of its types uses, read from the compiled code: base type and
/// interfaces, fields, method signatures and locals, attributes, and every type, method and field the
/// method bodies name. Reading IL rather than source sees through using-directives, aliases, `var` and
/// extension methods, and needs no compiler.
/// </summary>
internal sealed class TypeUseScanner
{
    /// <summary>
    /// Operand kind by opcode value, which decides how many bytes follow an instruction. Values are
    /// signed shorts, so two-byte opcodes have negative keys: ceq, 0xFE01, is -511.
    /// </summary>
    private static readonly Dictionary<short, OperandType> Operands = typeof(OpCodes)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(f => (OpCode)f.GetValue(null)!)
        .ToDictionary(o => o.Value, o => o.OperandType);

    private readonly PEReader _image;
    private readonly MetadataReader _metadata;

    /// <summary>
    /// The reader is borrowed, not disposed here, and must stay open while UsesOf is called, since
    /// method bodies are read from it then.
    /// </summary>
    public TypeUseScanner(PEReader image)
    {
        _image = image;
        _metadata = image.GetMetadataReader();
    }

    /// <summary>The assembly's own types that <paramref name="type"/> uses, itself left out.</summary>
    public HashSet<TypeDefinitionHandle> UsesOf(TypeDefinitionHandle type)
    {
        var found = new HashSet<TypeDefinitionHandle>();
        var collector = new TypeCollector(found);
        var definition = _metadata.GetTypeDefinition(type);
        Note(definition.BaseType, collector);
        foreach (var implementation in definition.GetInterfaceImplementations())
            Note(_metadata.GetInterfaceImplementation(implementation).Interface, collector);
        Attributes(definition.GetCustomAttributes(), collector);
        foreach (var field in definition.GetFields())
        {
            var fieldDefinition = _metadata.GetFieldDefinition(field);
            // The generic context can be null here and below because the collector ignores it.
            fieldDefinition.DecodeSignature(collector, null);
            Attributes(fieldDefinition.GetCustomAttributes(), collector);
        }
        foreach (var handle in definition.GetMethods())
        {
            var method = _metadata.GetMethodDefinition(handle);
            method.DecodeSignature(collector, null);
            Attributes(method.GetCustomAttributes(), collector);
            // An address of zero means there is no IL, as for abstract and interface methods.
            if (method.RelativeVirtualAddress != 0)
                Body(_image.GetMethodBody(method.RelativeVirtualAddress), collector);
        }
        // A type's own calls and field accesses put it in the set, so it is taken out last.
        found.Remove(type);
        return found;
    }

    private void Body(MethodBodyBlock body, TypeCollector collector)
    {
        if (!body.LocalSignature.IsNil)
            _metadata.GetStandaloneSignature(body.LocalSignature).DecodeLocalSignature(collector, null);
        var il = body.GetILReader();
        while (il.RemainingBytes > 0)
        {
            short code = il.ReadByte();
            // 0xFE opens a two-byte opcode; the bytes FE 01 become -511, matching the key in
            // Operands.
            if (code == 0xFE)
                code = unchecked((short)(0xFE00 | il.ReadByte()));
            // Each case must consume exactly its operand, or the next operand byte would be taken
            // for an opcode.
            switch (Operands[code])
            {
                case OperandType.InlineField or OperandType.InlineMethod or OperandType.InlineTok or OperandType.InlineType:
                    Note(MetadataTokens.EntityHandle(il.ReadInt32()), collector);
                    break;
                case OperandType.InlineSwitch:
                    // Read the count first: `Offset += 4 * ReadInt32()` would take Offset before the count was read.
                    int targets = il.ReadInt32();
                    // Skips one four-byte offset per target: three targets make 12 bytes after the
                    // count.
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
                // The remaining kinds take four bytes, such as long branches, ldc.i4, ldc.r4 and
                // string tokens.
                default:
                    il.Offset += 4;
                    break;
            }
        }
    }

    private void Attributes(CustomAttributeHandleCollection attributes, TypeCollector collector)
    {
        // An attribute row names a constructor, which Note resolves to the attribute's type.
        foreach (var attribute in attributes)
            Note(_metadata.GetCustomAttribute(attribute).Constructor, collector);
    }

    private void Note(EntityHandle handle, TypeCollector collector)
    {
        // Interfaces have no base type, so UsesOf can pass a nil handle.
        if (handle.IsNil)
            return;
        // Kinds without a case, such as a TypeReference to another assembly's type, add nothing.
        switch (handle.Kind)
        {
            case HandleKind.TypeDefinition:
                collector.GetTypeFromDefinition(_metadata, (TypeDefinitionHandle)handle, 0);
                break;
            case HandleKind.TypeSpecification:
                _metadata.GetTypeSpecification((TypeSpecificationHandle)handle).DecodeSignature(collector, null);
                break;
            case HandleKind.MethodDefinition:
                Note(_metadata.GetMethodDefinition((MethodDefinitionHandle)handle).GetDeclaringType(), collector);
                break;
            case HandleKind.FieldDefinition:
                Note(_metadata.GetFieldDefinition((FieldDefinitionHandle)handle).GetDeclaringType(), collector);
                break;
            case HandleKind.MethodSpecification:
                // A generic call such as Make<Item>() counts both the type declaring Make and the
                // argument Item.
                var instantiation = _metadata.GetMethodSpecification((MethodSpecificationHandle)handle);
                Note(instantiation.Method, collector);
                instantiation.DecodeSignature(collector, null);
                break;
            case HandleKind.MemberReference:
                var member = _metadata.GetMemberReference((MemberReferenceHandle)handle);
                // The parent may be a constructed type such as Box<Item>, which goes round again
                // as a TypeSpecification and yields Box and Item if both are defined here.
                Note(member.Parent, collector);
                if (member.GetKind() == MemberReferenceKind.Method)
                    member.DecodeMethodSignature(collector, null);
                else
                    member.DecodeFieldSignature(collector, null);
                break;
        }
    }
}
